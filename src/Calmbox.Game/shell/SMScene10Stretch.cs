using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The slime-stretch scene's controller: it slides the navigation buttons in when the slime breaks,
/// puts the hands and slime back for another go, and leads to the other slime scenes.
/// </summary>
public sealed class SMScene10Stretch : Component
{
    /// <summary>The slime halves' scale with the hands at rest: together they make one whole slime from hand to hand.</summary>
    public static readonly Vector3 WholeSlimeScale = new(-1.01f, 1f, 1f);
    public const float HandDrop = 0.7f;
    /// <summary>A torn half's scale, a short piece hanging from its hand, and the name of its torn end's picture.</summary>
    public static readonly Vector3 TornHalfScale = new(-0.45f, 0.8f, 1f);
    public const string TornEndName = "Torn end";

    private static readonly string[] Hands = { "HandL1", "HandR2" };
    private static readonly string[] Halves = { "MBMix3", "MBMix1" };
    private static readonly (string Name, float X)[] RowButtons = { ("Home", -3f), ("Rate", -2f), ("Back", -4f), ("Forward", -1f) };

    protected override void Start() => GameManager1.Instance.countMaxPower = 0;

    protected override void Update()
    {
        if (Input.GetKey(Key.Escape)) Game.Scenes.Load(0);
    }

    /// <summary>Called when the slime breaks: the buttons slide in one after another.</summary>
    public void BtnCall()
    {
        SlideIn("RestBtn", new Vector3(-5, -3, 0), 0.1f, 1.5f);
        SlideIn("Home", new Vector3(-3, -0.6f, 0), 1f, 2.5f);
        SlideIn("Rate", new Vector3(-2, -0.6f, 0), 1f, 3f);
        SlideIn("Back", new Vector3(-4, -0.6f, 0), 1f, 3.5f);
        SlideIn("Forward", new Vector3(-1, -0.6f, 0), 1f, 3.5f);
    }

    /// <summary>The slime has snapped: each torn half springs back to its own hand, and the hands drop onto the table.</summary>
    public void Snap()
    {
        for (int i = 0; i < 2; i++)
        {
            float side = i == 0 ? -1f : 1f;
            if (Scene.Find(Halves[i])?.Transform is { } half)
            {
                half.KillTweens();
                half.TweenLocalPosition(new Vector3(side * 1.35f, -1f - HandDrop, 0f), 0.55f).SetEase(Ease.OutBounce);
                half.TweenScale(TornHalfScale, 0.3f).SetEase(Ease.OutBack);
                ShowTornEnd(half, true);
            }
            if (Scene.Find(Hands[i])?.Transform is { } hand)
            {
                hand.TweenLocalPosition(new Vector3(side * 2.15f, -1f - HandDrop, 0f), 0.55f).SetEase(Ease.OutBounce);
                hand.TweenLocalRotation(new Vector3(0f, 0f, side * 14f), 0.55f);
            }
        }
    }

    /// <summary>Another go: the whole slime from hand to hand, the splat and every closing button gone.</summary>
    public void ResetItems()
    {
        SlideIn("RestBtn", new Vector3(0, -13, 0), 0.1f, 0f);
        foreach (var name in Halves)
            if (Scene.Find(name)?.Transform is { } half)
            {
                half.KillTweens();
                half.LocalPosition = new Vector3(0f, -1f, half.LocalPosition.Z);
                ShowTornEnd(half, false);
                // One whole slime again, not the half-size scale that left a short piece between the hands.
                half.TweenScale(WholeSlimeScale, 0.5f).SetEase(Ease.OutBack);
            }
        foreach (var (name, x) in RowButtons)
            if (Scene.Find(name)?.Transform is { } button)
            {
                button.KillTweens();
                button.TweenLocalPosition(new Vector3(x, -12f, 0f), 0.3f);
            }
        if (Scene.Find(DragBounds2.BrokenName)?.Transform is { } broken)
            for (int i = 0; i < broken.ChildCount; i++)
                if (broken.GetChild(i).GameObject.GetComponent<SpriteRenderer>() is { } piece) piece.Enabled = false;
        Scene.Find(DragBounds2.NeedleName)?.Transform.TweenLocalRotation(new Vector3(0, 0, 90f), 0.4f);
        foreach (var name in Hands)
            if (Scene.Find(name)?.Transform is { } hand)
            {
                hand.KillTweens();
                hand.LocalRotation = Quaternion.Identity;
            }
        var left = Scene.Find("HandL1");
        var right = Scene.Find("HandR2");
        SetCollider(left);
        SetCollider(right);
        EnableBoundedDrag(left);
        if (left != null) left.Transform.LocalPosition = new Vector3(-2.15f, -1, 0);
        if (right != null) right.Transform.LocalPosition = new Vector3(2.15f, -1, 0);
        GameManager1.Instance.countMaxPower = 0;
        Scene.Find("InnerBar")?.GetComponent<Image>()?.TweenFill(0f, 0.1f);
    }

    public void Home() => Game.Scenes.Load("SMScene1");
    public void Back() => Game.Scenes.Load("SlimeSelection");
    public void NextActivity() => Game.Scenes.Load("SMScene11stick");
    public void R() => Game.Scenes.Load(2);
    public void H() => Game.Scenes.Load(1);
    public void Rate() => OpenStorePage();
    public void RE() => OpenStorePage();

    private void OpenStorePage() => Game.Services.Opener.Open(BuildSettings.Current.StorePageUrl);

    private static void ShowTornEnd(Transform half, bool shown)
    {
        if (half.Find(TornEndName)?.GameObject.GetComponent<SpriteRenderer>() is { } end) end.Enabled = shown;
    }

    private void SlideIn(string name, Vector3 to, float seconds, float delay) =>
        Scene.Find(name)?.Transform.TweenLocalPosition(to, seconds).SetDelay(delay);

    private static void SetCollider(GameObject hand)
    {
        if (hand?.GetComponent<BoxCollider>() is { } collider) collider.Enabled = true;
    }

    // The hand's drag component belongs to the stretch toys; the break switched it off.
    private static void EnableBoundedDrag(GameObject hand)
    {
        if (hand == null) return;
        foreach (var c in hand.GetComponents<Component>())
            if (c.GetType().Name.StartsWith("DragBounds", StringComparison.Ordinal)) c.Enabled = true;
    }
}
