namespace Questbook.Desktop.Views;

/// <summary>
/// Names the page controllers a view draws, for a view that serves several pages of one shape
/// (the placeholders, the guide pages, the hubs): <c>[ViewFor(typeof(PlaceholderManage), typeof(ReturnToMenuManage))]</c>.
/// A controller named here is drawn by this view even when a view is named after it.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class ViewForAttribute(params Type[] controllers) : Attribute
{
    public IReadOnlyList<Type> Controllers { get; } = controllers;
}
