namespace Calmbox.Engine;

/// <summary>Receives every visible UI element in draw order; returning false skips the element's descendants.</summary>
internal interface IUiVisitor
{
    bool Visit(GameObject go, in UiNode node);
}
