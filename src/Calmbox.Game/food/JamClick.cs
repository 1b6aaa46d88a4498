using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A jam (or polish, or lipstick) button of the spreading toys: clears what has been spread under
/// "LineParent", loads the spoon "Spoon (1)" with the new colour, brings the tools in and marks the swatch "s1".
/// </summary>
public sealed class JamClick : Component, IPointerDownHandler
{
    public const string StrokesName = "LineParent", SpoonName = "Spoon (1)", ToolsName = "ToolParent", SwatchName = "s1";
    public const string SoundName = "TaskParticle", NailsScene = "59 Nails";
    public Sprite[] Jam = Array.Empty<Sprite>();

    public void OnPointerDown(PointerEventData e)
    {
        var strokes = Scene.Find(StrokesName)?.Transform;
        if (strokes != null)
            for (int i = strokes.ChildCount - 1; i >= 0; i--) Destroy(strokes.GetChild(i).GameObject);
        var tools = Scene.Find(ToolsName);
        if (tools != null)
            tools.Transform.TweenPosition(Scene.Name == NailsScene ? new Vector3(0.42f, -1.9f, 0f) : new Vector3(0.42f, 0.9f, 0f), 0.5f);
        Load();
    }

    /// <summary>Loads the spoon with this colour and marks the swatch, with the pop; nothing is cleared or moved.</summary>
    public void Load()
    {
        SetSprite(SpoonName, 0);
        SetSprite(SwatchName, 1);
        var sound = Scene.Find(SoundName)?.GetComponent<AudioSource>();
        if (sound != null && !sound.IsPlaying) sound.Play();
    }

    private void SetSprite(string objectName, int index)
    {
        var picture = Scene.Find(objectName)?.GetComponent<SpriteRenderer>();
        if (picture != null && index < Jam.Length) picture.Sprite = Jam[index];
    }
}
