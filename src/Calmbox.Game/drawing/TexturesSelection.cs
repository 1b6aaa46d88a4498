using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Puts a random one of its pictures on a shared material when the scene opens and on every Click.</summary>
public sealed class TexturesSelection : Component
{
    public string[] texture = [];
    public int X;
    public Material New;

    protected override void Start() => Click();

    public void Click()
    {
        if (texture.Length == 0 || New == null) return;
        X = GameRandom.Range(0, texture.Length);
        New.MainTexture = texture[X];
    }
}
