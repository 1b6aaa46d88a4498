using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The ambient mixer: one looping source per bed and a row with a volume slider for each; raising a slider makes
/// its bed heard. A bed is synthesised (on a worker, a few tens of milliseconds) the first time its slider leaves
/// silence, so a visit that never opens the mixer keeps five beds' worth of samples out of memory.
/// </summary>
public sealed class AmbientManager : Component
{
    public Func<AudioClip>[] beds = Array.Empty<Func<AudioClip>>();
    public string[] clipsNames = Array.Empty<string>();
    public Texture[] soundSprites = Array.Empty<Texture>();
    public AudioSource[] sources = Array.Empty<AudioSource>();
    public Transform soundsParentContent;
    public GameObject soundContainerTemplate;
    public Slider[] volumeSliders = Array.Empty<Slider>();
    private Task<AudioClip>[] _making = Array.Empty<Task<AudioClip>>();

    protected override void Start()
    {
        sources = new AudioSource[beds.Length];
        _making = new Task<AudioClip>[beds.Length];
        for (int i = 0; i < beds.Length; i++)
        {
            var source = GameObject.CreateChild("Source_" + i).AddComponent<AudioSource>();
            (source.Loop, source.Volume, source.PlayOnAwake) = (true, 0f, true);
            sources[i] = source;
        }
        volumeSliders = new Slider[beds.Length];
        for (int i = 0; i < beds.Length; i++)
        {
            if (soundContainerTemplate == null || soundsParentContent == null) break;
            var row = Instantiate(soundContainerTemplate, soundsParentContent);
            row.SetActive(true);
            var container = row.GetComponent<SoundContainer>();
            volumeSliders[i] = container?.volumeSlider ?? row.GetComponentInChildren<Slider>();
            int index = i;
            volumeSliders[i]?.OnValueChanged.AddListener(_ => ChangeVolume(index));
            container?.Configure(i < soundSprites.Length ? soundSprites[i] : null, i < clipsNames.Length ? clipsNames[i] : "");
        }
    }

    public void ChangeVolume(int index)
    {
        var source = sources[index];
        if (volumeSliders[index] != null) source.Volume = volumeSliders[index].Value;
        if (source.Clip == null && _making[index] == null && source.Volume > 0f) _making[index] = Task.Run(beds[index]);
        if (!source.IsPlaying) source.Play();
    }

    // A bed made on its worker starts at the volume its slider has reached meanwhile.
    protected override void Update()
    {
        for (int i = 0; i < _making.Length; i++)
        {
            if (_making[i] is not { IsCompleted: true } made) continue;
            _making[i] = null;
            sources[i].Clip = made.GetAwaiter().GetResult();
            sources[i].Play();
        }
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
