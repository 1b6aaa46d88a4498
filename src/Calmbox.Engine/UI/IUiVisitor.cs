namespace Calmbox.Engine;

/// <summary>Receives every visible UI element in draw order; returning false skips the element's descendants.</summary>
internal interface IUiVisitor
{
    /// <summary>True for drawing: nodes include controls' press feedback scale.</summary>
    bool WithFeedback { get; }


    bool Visit(GameObject go, in UiNode node);
}
