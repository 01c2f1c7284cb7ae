namespace System.Runtime.CompilerServices;

// Records on netstandard2.0, where the compiler's marker type is missing.
internal static class IsExternalInit
{
}
