using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>An older consent panel that is never shown: it removes itself as soon as it starts.</summary>
public sealed class GDPR : Component
{
    protected override void Start() => Scene.DestroyImmediate(GameObject);

    public void ClosePanel()
    {
        Prefs.SetInt(MainMenu.GdprKey, 1);
        Destroy(GameObject);
    }
}
