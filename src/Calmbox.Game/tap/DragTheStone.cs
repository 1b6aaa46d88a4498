using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The stone-dragging scene's gravity; it stays in force after the scene until another sets it.</summary>
public sealed class DragTheStone : Component
{
    protected override void Awake() => Game.Gravity2D = new Vector2(0f, -9.1f);
}
