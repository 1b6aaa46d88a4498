/*
 * Mixes looping ambient sounds by changing volumes instead of starting and stopping clips. Start
 * creates one source per clip and then one slider row per clip; moving a slider calls
 * ChangeVolume, which copies its value to the source. Clips, sources, sliders, names and pictures
 * are matched by index.
 */
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The ambient mixer: one looping source per bed, all playing silently from the start, and a row with a
/// volume slider for each; raising a slider makes its bed heard.
/// </summary>
public sealed class AmbientManager : Component
{
    public AudioClip[] clips = Array.Empty<AudioClip>();
    public string[] clipsNames = Array.Empty<string>();
    public Texture[] soundSprites = Array.Empty<Texture>();
    public AudioSource[] sources = Array.Empty<AudioSource>();
    public Transform soundsParentContent;
    public GameObject soundContainerTemplate;
    public Slider[] volumeSliders = Array.Empty<Slider>();

    protected override void Start()
    {
        sources = new AudioSource[clips.Length];
        for (int i = 0; i < clips.Length; i++)
        {
            var source = GameObject.CreateChild("Source_" + i).AddComponent<AudioSource>();
            (source.Clip, source.Loop, source.Volume, source.PlayOnAwake) = (clips[i], true, 0f, true);
            source.Play();
            sources[i] = source;
        }
        volumeSliders = new Slider[clips.Length];
        for (int i = 0; i < clips.Length; i++)
        {
            // Without a template or parent no rows are made: the sources still run, and the slider
            // entries stay null, which later code checks for.
            if (soundContainerTemplate == null || soundsParentContent == null) break;
            var row = Instantiate(soundContainerTemplate, soundsParentContent);
            row.SetActive(true);
            var container = row.GetComponent<SoundContainer>();
            volumeSliders[i] = container?.volumeSlider ?? row.GetComponentInChildren<Slider>();
            // A copy per row, since listeners capturing i would all see its final value.
            int index = i;
            volumeSliders[i]?.OnValueChanged.AddListener(_ => ChangeVolume(index));
            container?.Configure(i < soundSprites.Length ? soundSprites[i] : null, i < clipsNames.Length ? clipsNames[i] : "");
        }
    }

    public void ChangeVolume(int index)
    {
        var source = sources[index];
        if (!source.IsPlaying) source.Play();
        if (volumeSliders[index] != null) source.Volume = volumeSliders[index].Value;
    }

    /// <summary>Eases every slider down to silence over a few frames.</summary>
    public void ClearSounds() => StartSequence(Clearing());

    private IEnumerator<Wait> Clearing()
    {
        while (true)
        {
            bool allQuiet = true;
            for (int i = 0; i < volumeSliders.Length; i++)
            {
                var slider = volumeSliders[i];
                if (slider == null) continue;
                if (slider.Value > 0.01f) allQuiet = false;
                // Each frame removes a tenth of the value, which alone would never reach zero, so
                // anything at or below 0.01 snaps to 0. A slider at 1 needs about 44 frames to get
                // there.
                slider.Value = slider.Value <= 0.01f ? 0f : MathUtil.Lerp(slider.Value, 0f, 0.1f);
                ChangeVolume(i);
            }
            if (allQuiet) yield break;
            yield return Wait.NextFrame;
        }
    }
}
