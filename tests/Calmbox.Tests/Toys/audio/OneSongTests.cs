/*
 * Moves from the title to a toy with its own music and back, and follows both songs through the
 * list of music voices, where a held voice stays listed but keeps its position.
 */
using Calmbox.Engine;
using Calmbox.Tests.Toys.Shell;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Audio;

[Collection("Process statics")]
public class OneSongTests
{
    [Fact]
    public void ASceneWithItsOwnSongHoldsTheTitlesSongUntilItIsLeft()
    {
        var t = ShellGame.Create();
        t.Game.Scenes.Load(GameBuild.TitleScene);
        // Polls for at most 600 steps with 5 ms of sleep each, about three seconds, and ends as
        // soon as a music voice exists.
        for (int i = 0; i < 600 && Songs(t.Game).Count == 0; i++)
        {
            t.Step();
            Thread.Sleep(5); // the title makes its song on a worker
        }
        var title = Assert.Single(Songs(t.Game));

        t.Game.Scenes.Load(ColortharpyScene.Name);
        t.Frames(10);
        // The held title voice is still listed, so the filter is what leaves one voice.
        var heard = Assert.Single(Songs(t.Game), v => !v.HeldBySong);
        Assert.NotSame(title, heard);
        Assert.True(title.HeldBySong);
        float held = title.Position;
        t.Frames(30);
        Assert.Equal(held, title.Position); // waiting where it was

        t.Game.Scenes.Load(GameBuild.TitleScene);
        t.Frames(5);
        Assert.Same(title, Assert.Single(Songs(t.Game)));
        Assert.False(title.HeldBySong);
        Assert.True(title.Position > held);
    }

    private static List<Voice> Songs(Game game) => game.Audio.Voices.Where(v => v.Clip.Role == ClipRole.Music).ToList();
}
