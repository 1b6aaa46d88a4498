using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The R key starts the toy afresh.</summary>
public sealed class Reset : Component
{
    protected override void Update()
    {
        if (Input.GetKeyDown(Key.R)) Game.Scenes.Reload();
    }
}
