using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Makes the scene's 2D camera fit the picture's width to the screen's width, whatever the window's
/// shape. Placed on another object, it adds itself to the camera object named <see cref="CameraObjectName"/>.
/// </summary>
public sealed class CamFillS : Component
{
    public const string CameraObjectName = "2D Camera";

    private Camera _camera;
    private float _halfWidth;

    protected override void Start()
    {
        _camera = GetComponent<Camera>();
        if (_camera != null)
        {
            // The scenes are laid out for a 2:3 picture; that width is what must stay on screen. A copy
            // arriving after the camera was fitted would read the fitted size, so it takes the width
            // from the copy already at work.
            _halfWidth = FittedSibling()?._halfWidth ?? _camera.OrthographicSize * AspectRatio.Portrait;
            return;
        }
        Scene.Find(CameraObjectName)?.AddComponent<CamFillS>();
    }

    protected override void LateUpdate()
    {
        if (_camera == null || !_camera.Orthographic) return;
        _camera.OrthographicSize = _halfWidth / _camera.Aspect;
    }

    private CamFillS FittedSibling()
    {
        foreach (var other in GameObject.GetComponents<CamFillS>())
            if (other != this && other._camera != null) return other;
        return null;
    }
}
