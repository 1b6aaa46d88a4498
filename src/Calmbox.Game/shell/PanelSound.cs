using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Plays its object's sound as the object comes into view by scale (a result panel the game shows by scaling it
/// up from zero), so every ending is heard as well as seen.
/// </summary>
public sealed class PanelSound : Component
{
    private bool _shown;

    protected override void Update()
    {
        bool shown = Transform.LocalScale.X > 0f;
        if (shown && !_shown) GetComponent<AudioSource>()?.Play();
        _shown = shown;
    }

    /// <summary>Gives <paramref name="panel"/> a sound that plays each time it is shown.</summary>
    public static void On(GameObject panel, AudioClip clip)
    {
        panel.AddComponent<AudioSource>().Clip = clip;
        panel.AddComponent<PanelSound>();
    }
}
