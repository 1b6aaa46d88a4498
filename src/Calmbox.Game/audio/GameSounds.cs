using System.Collections.Concurrent;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Every clip setting the game plays, found by building each scene headless and running it a little: each clip the
/// synthesiser is asked for on the way, with the pitches the scenes' sources play it at. What a scene makes is what
/// it can play, so nothing the game plays is left out of a listening test or a check.
/// </summary>
public static class GameSounds
{
    /// <summary>One clip setting the game plays ("pop 1.3"), with every pitch a source plays it at.</summary>
    public sealed record Played(string Setting, AudioClip Clip, IReadOnlyList<float> Pitches);

    /// <summary>Shows each scene (all of the build when none are given) for some frames and gathers its clips.</summary>
    public static IReadOnlyList<Played> Gather(Game game, IEnumerable<string> scenes = null, int frames = 30)
    {
        var heard = new ConcurrentDictionary<AudioClip, string>();
        var pitches = new Dictionary<AudioClip, SortedSet<float>>();
        void Note(AudioClip clip, float pitch)
        {
            if (clip == null) return;
            if (!pitches.TryGetValue(clip, out var set)) pitches[clip] = set = new SortedSet<float>();
            set.Add(pitch);
        }
        using (Synth.Listen((setting, clip) => heard.TryAdd(clip, setting)))
        {
            foreach (string name in scenes ?? game.Scenes.Build.Entries.Select(e => e.Name))
            {
                game.Scenes.Load(name);
                for (int i = 0; i < frames; i++)
                {
                    game.Step(1f / 60f);
                    foreach (var voice in game.Audio.Voices) Note(voice.Clip, voice.Pitch);
                }
                foreach (var source in game.ActiveScene.FindObjectsOfType<AudioSource>(includeInactive: true)) Note(source.Clip, source.Pitch);
                // The slime hub's beds are made only when the player turns one up.
                foreach (var mixer in game.ActiveScene.FindObjectsOfType<AmbientManager>(includeInactive: true))
                    foreach (var bed in mixer.beds) Note(bed(), 1f);
            }
            // The title makes its song on a worker: let it finish while still listening.
            for (int i = 0; i < 600 && game.Scenes.FindKept("BGMusic")?.GetComponent<Music>()?.Coming is { IsCompleted: false }; i++)
                Thread.Sleep(10);
        }
        return heard
            .Select(h => new Played(h.Value, h.Key, pitches.TryGetValue(h.Key, out var p) ? p.ToArray() : [1f]))
            .OrderBy(p => p.Setting, StringComparer.Ordinal)
            .ToList();
    }
}
