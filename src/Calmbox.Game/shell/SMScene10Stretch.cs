using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The slime-stretch scene's controller: it slides the navigation buttons in when the slime breaks,
/// puts the hands and slime back for another go, and leads to the other slime scenes.
/// </summary>
public sealed class SMScene10Stretch : Component
{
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

    public void ResetItems()
    {
        SlideIn("RestBtn", new Vector3(0, -13, 0), 0.1f, 0f);
        Scene.Find("MBMix1")?.Transform.TweenScale(new Vector3(0.5f), 0.5f);
        Scene.Find("MBMix3")?.Transform.TweenScale(new Vector3(0.5f), 0.5f);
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
