using System.Globalization;
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Pops the bubble under the pointer, pressed or not, so a finger sliding across the sheet pops its
/// whole path: one ray per frame, so at most one bubble per frame. Popping swaps the picture, disables
/// the collider (rays then pass through), jolts the bubble, bursts particles, plays the pop and counts.
/// </summary>
public sealed class BubbleWrapScript : Component
{
    public const float RayLength = 100f;
    public const string BubbleTag = "Player";
    public const string ManagerName = "BubbleWrapManager";
    public const string ParticlesName = "WrapParticles";
    public const string PopSoundName = "bubbleWrapspop";
    public const string CounterName = "TextMesh";
    public const string ShardsName = "PopShards", AirRingName = "PopAir";
    public const int ShardsPerPop = 8;

    /// <summary>The picture of a popped bubble.</summary>
    public Sprite Sprite2;
    /// <summary>Bubbles popped since the scene opened; never reset while it is open.</summary>
    public int x;

    protected override void Update()
    {
        var camera = Scene.MainCamera;
        if (camera == null) return;
        var ray = camera.ScreenPointToRay(Input.PointerPosition);
        if (!Scene.Physics3D().Raycast(ray, out var hit, RayLength)) return;
        if (hit.GameObject.Tag != BubbleTag) return;
        Pop(hit.GameObject);
    }

    /// <summary>Every pop, however fast the sweep, flings its own flakes and ring of air.</summary>
    private void EmitAt(string name, GameObject bubble, int count)
    {
        var burst = Scene.Find(name)?.GetComponent<ParticleSystem>();
        if (burst == null) return;
        burst.Transform.Position = bubble.Transform.Position;
        burst.Emit(count);
    }

    private void Pop(GameObject bubble)
    {
        bubble.GetComponent<SpriteRenderer>().Sprite = Sprite2;
        bubble.GetComponent<BoxCollider>().Enabled = false;
        GameManager.Instance.CountBubbleWraps++;
        if (Game.Scenes.ActiveName != BubbleWrapManager.ButterScene)
            bubble.Transform.PunchScale(new Vector3(0.1f), 0.2f, 1, 0.00001f).SetEase(Ease.InOutBounce);

        var particles = Scene.Find(ParticlesName);
        particles.Transform.Position = bubble.Transform.Position;
        var emitter = particles.GetComponent<ParticleSystem>();
        if (!emitter.IsPlaying) emitter.Play();
        EmitAt(ShardsName, bubble, ShardsPerPop);
        EmitAt(AirRingName, bubble, 1);

        Scene.Find(ManagerName).SendMessage(nameof(BubbleWrapManager.CheckBubbleWrapsPopping));
        // Play restarts the clip, cutting a pop that is still sounding.
        Scene.Find(PopSoundName).GetComponent<AudioSource>().Play();

        x++;
        Scene.Find(CounterName).Transform.GetChild(0).GameObject.GetComponent<TextLabel>().Text = x.ToString(CultureInfo.InvariantCulture);
    }
}
