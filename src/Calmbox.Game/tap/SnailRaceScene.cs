using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Two players race two snails up the screen by tapping. Each tap sends a snail to the height the previous
/// tap stored, then stores the next one; past the line the tapping player wins.
/// </summary>
public sealed class SnailRaceScene : Component
{
    public const float FinishLine = 3.78f, Step = 0.1f;

    public float Snail2, Snail1;
    public Text uiText;

    protected override void Awake()
    {
        Snail2 = Scene.Find("snail2")?.Transform.Position.Y ?? 0f;
        Snail1 = Scene.Find("snail1")?.Transform.Position.Y ?? 0f;
    }

    public void MoveForwardSnail1() => Snail2 = MoveForward("snail2", Snail2, "PLAYER 2 WON!");

    public void MoveForwardSnail2() => Snail1 = MoveForward("snail1", Snail1, "PLAYER 1 WON!");

    private float MoveForward(string snailName, float stored, string winner)
    {
        if (stored >= FinishLine)
        {
            Log.Write("Complete");
            if (Scene.Find("ppobj") is { } party && party.Transform.ChildCount > 0) party.Transform.GetChild(0).GameObject.SetActive(true);
            foreach (var name in new[] { "op-1", "op-2", "police-siren" })
                if (Scene.Find(name) is { } gone) Destroy(gone);
            if (Scene.Find("PanelVictory") is { } panel) panel.Transform.LocalScale = Vector3.One;
            if (uiText != null) uiText.Value = winner;
        }
        Scene.Find(snailName)?.Transform.TweenPositionY(stored, 0.1f);
        ToyHint.Done(Scene);
        if (Scene.Find(CatchThief.HintName) is { } hint) Destroy(hint, 2f);
        return stored + Step;
    }
}
