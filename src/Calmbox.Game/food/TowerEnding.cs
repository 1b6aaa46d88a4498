using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The end of a go at box stacking: once the shelf "Why" is empty and the pile on "Table" has settled, the
/// speech bubble "Callout" slides in at once, with words for a tower that stands or one that toppled, its
/// cheer plays and <see cref="Again"/> offers a new go.
/// </summary>
public sealed class TowerEnding : Component
{
    public const string Standing = "What a tower!", Toppled = "Timber! Again?";

    /// <summary>A box whose centre is below this has fallen off the table.</summary>
    public float TableTop;
    public GameObject Again;
    public float SettleSeconds = 1f, MostWait = 4f;

    private float _still, _waited;

    public bool Shown { get; private set; }

    protected override void Update()
    {
        if (Shown) return;
        var shelf = Scene.Find("Why");
        var table = Scene.Find(BoxDrag.TableName);
        if (shelf == null || table == null || shelf.Transform.ChildCount > 0) return;
        float dt = Time.DeltaTime;
        _waited += dt;
        _still = Moving(table.Transform) ? 0f : _still + dt;
        if (_still < SettleSeconds && _waited < MostWait) return;
        Show(Fallen(table.Transform));
    }

    private static bool Moving(Transform pile)
    {
        for (int i = 0; i < pile.ChildCount; i++)
            if (pile.GetChild(i).GameObject.GetComponent<Rigidbody2D>() is { } body && body.Velocity.LengthSquared() > 0.01f) return true;
        return false;
    }

    private bool Fallen(Transform pile)
    {
        for (int i = 0; i < pile.ChildCount; i++)
            if (pile.GetChild(i).Position.Y < TableTop) return true;
        return false;
    }

    private void Show(bool toppled)
    {
        Shown = true;
        var callout = Scene.Find("Callout");
        if (callout != null)
        {
            if (callout.Transform.Find("Words")?.GameObject.GetComponent<TextLabel>() is { } words) words.Text = toppled ? Toppled : Standing;
            callout.Transform.TweenPositionX(0f, 0.3f).SetEase(Ease.OutBack);
            callout.GetComponent<AudioSource>()?.Play();
        }
        Again?.SetActive(true);
    }
}
