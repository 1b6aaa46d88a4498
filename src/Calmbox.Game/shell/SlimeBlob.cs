using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A dollop of slime on the jar shelf's table: it breathes slowly on its own and squishes flat with a squelch
/// when pressed, then wobbles back. Only its picture (<see cref="Body"/>) changes shape: a collider that changed
/// size every frame would rebuild its physics shape every frame.
/// </summary>
public sealed class SlimeBlob : Component, IPointerDownHandler
{
    public const float WobbleSeconds = 0.8f;

    public Transform Body;
    private Vector3 _rest;
    private float _squish = WobbleSeconds, _time;

    protected override void Start() => _rest = Body.LocalScale;

    public bool Wobbling => _squish < WobbleSeconds;

    public void OnPointerDown(PointerEventData e)
    {
        _squish = 0f;
        GetComponent<AudioSource>()?.Play();
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        _time += dt;
        _squish += dt;
        float breath = MathF.Sin(_time * 1.6f) * 0.03f;
        float t = MathF.Min(1f, _squish / WobbleSeconds);
        float wobble = (1f - t) * (1f - t) * MathF.Cos(t * MathF.PI * 4f) * 0.3f;
        Body.LocalScale = new Vector3(_rest.X * (1f + breath * 0.5f + wobble), _rest.Y * (1f - breath * 0.5f - wobble), _rest.Z);
    }
}
