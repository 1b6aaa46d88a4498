/*
 * Finds a Cutter in the scene and turns its current stage into a caption built ahead, writing to
 * the label only when the layer changes.
 */
using System.Globalization;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Shows which layer of the bar the knife is on ("Layer 2 of 4"), so the way to the hidden figure is seen.</summary>
public sealed class SoapLayerLabel : Component
{
    private Text _text;
    private Cutter _bar;
    private string[] _captions = Array.Empty<string>();
    private int _shown = -1;

    protected override void Start() => _text = GetComponent<Text>();

    protected override void Update()
    {
        if (_bar == null || _bar.IsDestroyed)
        {
            _bar = Scene.FindObjectOfType<Cutter>();
            // Forgets the old bar's layer, so the next bar's caption is written even at the same
            // stage.
            _shown = -1;
            if (_bar == null) return;
        }
        int layers = Math.Max(1, _bar.ySlices);
        if (_captions.Length != layers)
        {
            _captions = new string[layers];
            for (int i = 0; i < layers; i++)
                _captions[i] = string.Format(CultureInfo.InvariantCulture, "Layer {0} of {1}", i + 1, layers);
        }
        // With 4 layers, stage 4 is held at index 3 and still reads "Layer 4 of 4".
        int stage = Math.Clamp(_bar.currentStage, 0, layers - 1);
        if (stage == _shown || _text == null) return;
        _shown = stage;
        _text.Value = _captions[stage];
    }
}
