using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Notices when every bubble of "BubbleWrapSheet" has popped, rings the chime, and two seconds later
/// restores the whole sheet. Clears the shared pop count when the scene opens, since it outlives scenes.
/// </summary>
public sealed class BubbleWrapManager : Component
{
    public const string SheetName = "BubbleWrapSheet";
    public const string ChimeName = "chime";
    /// <summary>The scene whose pieces neither jolt nor get their scale reset.</summary>
    public const string ButterScene = "60 Butter";
    public const float RestoreDelay = 2f;

    /// <summary>The picture of an intact bubble.</summary>
    public Sprite Sprite1;

    protected override void Awake() => GameManager.Instance.CountBubbleWraps = 0;

    /// <summary>Sent by name from the pop step; starts the reset when the count equals the sheet's bubbles.</summary>
    public void CheckBubbleWrapsPopping()
    {
        if (GameManager.Instance.CountBubbleWraps == Scene.Find(SheetName).Transform.ChildCount)
            StartSequence(ResetBubbleWrapSheet());
    }

    public IEnumerator<Wait> ResetBubbleWrapSheet()
    {
        Scene.Find(ChimeName).GetComponent<AudioSource>().Play();
        yield return Wait.Seconds(RestoreDelay);

        bool butter = Game.Scenes.ActiveName == ButterScene;
        foreach (var bubble in Scene.Find(SheetName).Transform.Children)
        {
            bubble.GameObject.GetComponent<SpriteRenderer>().Sprite = Sprite1;
            bubble.GameObject.GetComponent<BoxCollider>().Enabled = true;
            if (!butter) bubble.LocalScale = System.Numerics.Vector3.One;
        }
        GameManager.Instance.CountBubbleWraps = 0;
    }
}
