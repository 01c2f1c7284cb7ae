namespace Questbook;

/// <summary>Marker type for locating this assembly.</summary>
public static class QuestbookAssembly
{
}
