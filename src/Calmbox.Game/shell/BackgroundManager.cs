using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Paints its background quad with one of the scene's gradients, picked at random.</summary>
public sealed class BackgroundManager : Component
{
    public CustomGradient[] gradients = [];
    public MeshRenderer renderer;

    private GradientMaterial _material;

    protected override void Start()
    {
        renderer = GetComponent<MeshRenderer>();
        SetRandomGradient();
    }

    /// <summary>Applies a uniformly chosen gradient; the soap game calls it again at each new level.</summary>
    public void SetRandomGradient()
    {
        if (gradients.Length == 0 || renderer?.GetComponent<MeshFilter>()?.Mesh is not { } mesh) return;
        _material ??= new GradientMaterial(mesh);
        gradients[GameRandom.Range(0, gradients.Length)].SetColors(_material);
    }
}
