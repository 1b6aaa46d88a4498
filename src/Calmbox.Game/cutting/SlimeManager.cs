/*
 * Holds the list of slimes and pushes the chosen one into the parts that show, move and sound it.
 * Start clones one button per slime and applies the first; each button later calls ApplySlime with
 * its own index. The scene must fill the public fields before Start runs.
 */
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Builds the strip of slime buttons and puts a chosen slime's look, feel and sounds on the jelly.</summary>
public sealed class SlimeManager : Component
{
    public Jellyfier slime;
    public MeshRenderer slimeRenderer;
    public Raycaster raycaster;
    public Slime[] slimes = Array.Empty<Slime>();
    public Text slimeNameText;
    public Transform slimeContentParent;
    public GameObject slimeButtonTemplate;

    /// <summary>
    /// Stays -1 until a slime has been applied.
    /// </summary>
    public int Current { get; private set; } = -1;

    protected override void Start()
    {
        for (int i = 0; i < slimes.Length; i++)
        {
            if (slimeButtonTemplate == null || slimeContentParent == null) break;
            var button = Instantiate(slimeButtonTemplate, slimeContentParent);
            button.SetActive(true);
            if (slimes[i].icon != null) button.GetComponent<SlimeButton>()?.Configure(slimes[i].icon);
            // A copy per pass: the handlers would otherwise share the loop variable and all ask
            // for index slimes.Length.
            int index = i;
            button.GetComponent<Button>()?.OnClick.AddListener(() => ApplySlime(index));
        }
        if (slimes.Length > 0) ApplySlime(0);
    }

    /// <summary>
    /// The index must lie within slimes, or the lookup throws before anything has changed. Parts
    /// that are not set are skipped one by one.
    /// </summary>
    public void ApplySlime(int i)
    {
        var look = slimes[i];
        Current = i;
        if (slime != null) (slime.bounceSpeed, slime.stiffness) = (look.bounceSpeed, look.stiffness);
        if (raycaster != null)
        {
            (raycaster.pressure, raycaster.targetElevation, raycaster.followFactor) = (look.pressure, look.targetElevation, look.follow);
            (raycaster.maxFollow, raycaster.aoe, raycaster.sum) = (look.maxFollow, look.aoe, look.sum);
            if (raycaster.loopReleaseSounds is { Length: > 1 })
            {
                raycaster.loopReleaseSounds[0].Clip = look.loop;
                raycaster.loopReleaseSounds[1].Clip = look.release;
            }
        }
        if (slimeRenderer != null) slimeRenderer.SubmeshColors = new[] { look.material };
        if (slimeNameText != null) slimeNameText.Value = look.name;
    }
}
