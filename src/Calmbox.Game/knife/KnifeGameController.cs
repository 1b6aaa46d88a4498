namespace Calmbox.Toys;

/// <summary>The knife scene's controller; all it does comes from its base.</summary>
public sealed class KnifeGameController : GameControllerBase<KnifeGameController>
{
}
