using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Lights the fidget's knob: while it touches the end stop "Shape 1 (1)", its two sprites become the lit ones.</summary>
public sealed class ColorFidget : Component, ICollisionStay
{
    public const string StopName = "Shape 1 (1)";

    public GameObject MainObject;
    public Sprite[] Fidgets = [];
    /// <summary>Played as the knob lights up (not again while it stays lit).</summary>
    public AudioSource LitSound;

    public void OnCollisionStay(Collision collision)
    {
        if (collision.GameObject?.Name != StopName || MainObject == null || Fidgets.Length < 2) return;
        var first = MainObject.Transform.ChildCount > 0 ? MainObject.Transform.GetChild(0) : null;
        if (first == null) return;
        var outer = first.GameObject.GetComponent<SpriteRenderer>();
        if (outer != null && outer.Sprite != Fidgets[0])
        {
            outer.Sprite = Fidgets[0];
            LitSound?.Play();
        }
        var inner = first.ChildCount > 0 ? first.GetChild(0).GameObject.GetComponent<SpriteRenderer>() : null;
        if (inner != null) inner.Sprite = Fidgets[1];
    }
}
