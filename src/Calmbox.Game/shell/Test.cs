using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Restarts a toy one second after <see cref="GameManager.Bean"/> reaches <see cref="Check"/>.</summary>
public sealed class Test : Component
{
    public int Check;
    public bool one;

    protected override void Start()
    {
        one = false;
        GameManager.Instance.Bean = 0;
    }

    protected override void Update()
    {
        if (one || GameManager.Instance.Bean != Check) return;
        one = true;
        Invoke(nameof(OK), 1f);
    }

    public void OK() => Game.Scenes.Reload();
}
