using System.Numerics;

namespace Calmbox.Toys;

/// <summary>The right-hand pod: its beans are tagged "Player".</summary>
public sealed class BeanScript : BeanPod
{
    public int hitcount1;
    protected override ref int Taken => ref hitcount1;
    protected override string BeanTag => "Player";
    protected override int TemplateIndex => 0;
    protected override Vector3 RefillAt => new(1.89f, 0.68f, 0f);
}
