using System.Runtime.CompilerServices;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The game's sound-effect player: any component plays one of <see cref="sounds"/> by its clip name with
/// <see cref="PlaySfx"/>. One lives per game and survives scene changes; a second one removes itself. A new
/// effect cuts off the one still sounding.
/// </summary>
public sealed class SoundManager : Component
{
    public const string DuplicateText = "More than one SoundManager found in the scene";
    public const string NoManagerText = "Attempt to play a sound with no SoundManager in the scene";
    public const string NoClipText = "No sound clip found with name ";

    // One per running game (not per process), so games side by side keep their own.
    private static readonly ConditionalWeakTable<Game, SoundManager> Live = new();

    /// <summary>The effects that can be played by name.</summary>
    public AudioClip[] sounds = Array.Empty<AudioClip>();
    public AudioClip[] music = Array.Empty<AudioClip>();
    public AudioSource sfxAudio;
    public AudioSource musicAudio;
    public float volumeChangeValue;

    /// <summary>The live manager of a game, or null.</summary>
    public static SoundManager soundMan(Game game) =>
        game != null && Live.TryGetValue(game, out var m) && !m.IsDestroyed ? m : null;

    protected override void Awake()
    {
        if (soundMan(Game) is { } other && other != this)
        {
            Log.Write(DuplicateText);
            Destroy(GameObject);
            return;
        }
        Live.AddOrUpdate(Game, this);
        sfxAudio = GameObject.AddComponent<AudioSource>();
        musicAudio = GameObject.AddComponent<AudioSource>();
        sfxAudio.PlayOnAwake = musicAudio.PlayOnAwake = false;
        musicAudio.Loop = true;
        Game.Scenes.KeepAcrossLoads(GameObject);
    }

    protected override void OnDestroy()
    {
        if (soundMan(Game) == this) Live.Remove(Game);
    }

    /// <summary>Plays the first effect named exactly <paramref name="name"/> through the game's manager; logs and plays nothing otherwise.</summary>
    public static void PlaySfx(Game game, string name)
    {
        var manager = soundMan(game);
        if (manager == null)
        {
            game?.Log.Write(NoManagerText);
            return;
        }
        manager.Play(name);
    }

    /// <summary>Adds effects not yet listed (by name), so scenes that share the kept manager can each bring theirs.</summary>
    public void Add(params AudioClip[] clips)
    {
        foreach (var clip in clips)
            if (clip != null && Find(clip.Name) == null) sounds = [.. sounds, clip];
    }

    /// <summary>The game's manager, made (and kept) on first use, holding at least the given effects.</summary>
    public static SoundManager Ensure(Scene scene, params AudioClip[] clips)
    {
        var manager = soundMan(scene.Game) ?? scene.Create(nameof(SoundManager)).AddComponent<SoundManager>();
        manager.Add(clips);
        return manager;
    }

    private void Play(string name)
    {
        var clip = Find(name);
        if (clip == null)
        {
            Log.Write($"{NoClipText}{name}");
            return;
        }
        sfxAudio.Clip = clip;
        sfxAudio.Play();
    }

    private AudioClip Find(string name)
    {
        foreach (var clip in sounds)
            if (clip != null && clip.Name == name) return clip;
        return null;
    }
}
