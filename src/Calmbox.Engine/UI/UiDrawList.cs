namespace Calmbox.Engine;

/// <summary>
/// Describes a scene's UI for the renderer: canvases in ascending sorting order, and within each canvas
/// every visible graphic depth first (parents under their children, earlier siblings under later ones).
/// Hidden means inactive, disabled, at zero scale, fully transparent, or under a canvas group at alpha 0.
/// </summary>
public static class UiDrawList
{
    /// <summary>Clears the list and fills it back to front; allocates nothing once the list has grown to size.</summary>
    public static void Build(Scene scene, List<UiDrawCommand> commands)
    {
        commands.Clear();
        var module = scene?.TryGetModule<UiModule>();
        if (module == null) return;
        var visitor = new DrawVisitor(commands);
        foreach (var canvas in module.SortedRoots()) UiModule.WalkCanvas(canvas, ref visitor);
    }

    private readonly struct DrawVisitor : IUiVisitor
    {
        private readonly List<UiDrawCommand> _commands;

        public DrawVisitor(List<UiDrawCommand> commands) => _commands = commands;

        public bool WithFeedback => true;

        public bool Visit(GameObject go, in UiNode node)
        {
            if (node.Alpha <= 0f) return false;
            var graphic = go.GetComponent<Graphic>();
            if (graphic != null && graphic.Enabled) graphic.AppendDrawCommands(_commands, node);
            return true;
        }
    }
}
