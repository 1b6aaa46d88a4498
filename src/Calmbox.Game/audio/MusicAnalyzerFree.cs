using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Plays its song in a loop and, every frame, turns the loudness of three bands of its latest output samples
/// (indices 1-2, 5-25 and 36-127 of 128) into red, green and blue. One per scene: a second removes itself.
/// </summary>
public sealed class MusicAnalyzerFree : Component
{
    public const string DuplicateMessage = "Duplicated music visualiser object removed";

    public static MusicAnalyzerFree instance;

    public AudioSource audio;
    public float[] spectrum = new float[128];
    public float minVolume = 0.005f;
    public Color color = Color.White;
    public AudioClip Song;
    public float red, green, blue;
    public float multiplyRed = 1.2142857f;
    public float multiplyGreen = 0.34f;
    public float multiplyBlue = 0.54f;
    public float spectrumMultiply = 1f;

    public Color GetColor() => color;

    protected override void Awake()
    {
        // One left behind by a scene that is gone (or by another game) counts as none.
        if (instance == null || instance.IsDestroyed || instance.Game != Game || instance.Scene?.IsLoaded != true)
        {
            instance = this;
            return;
        }
        if (instance.GameObject == GameObject) return;
        Log.Write(DuplicateMessage);
        Destroy(GameObject);
    }

    protected override void Start()
    {
        audio = GetComponent<AudioSource>();
        if (audio == null) return;
        audio.Clip = Song;
        audio.Play();
        audio.Loop = true;
    }

    protected override void Update()
    {
        if (Game.Audio.ListenerVolume == 0f) Game.Audio.ListenerVolume = minVolume;
        if (audio == null) return;
        audio.GetOutputData(spectrum, 0);
        // A silent source has nothing to scale back up: its bands stay at zero instead of going infinite.
        spectrumMultiply = audio.Volume > 0f ? 1f / audio.Volume : 0f;
        red = Band(1, 2, multiplyRed);
        green = Band(5, 25, multiplyGreen);
        blue = Band(36, 127, multiplyBlue);
        color = new Color(red, green, blue, 1f);
    }

    private float Band(int from, int to, float gain)
    {
        float sum = 0f;
        for (int i = from; i <= to; i++) sum += spectrum[i];
        return Math.Clamp(sum * gain * spectrumMultiply, 0f, 1f);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
