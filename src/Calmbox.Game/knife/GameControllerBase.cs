using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A scene controller: makes sure the scene has its "GameMaster" object (cloned from a template) and tells the
/// job hub which scene was entered.
/// </summary>
public abstract class GameControllerBase<T> : Component, IApplicationPauseHandler where T : GameControllerBase<T>
{
    public const string GameMasterName = "GameMaster";

    public GameObject gameMaster;
    public string sceneName;

    protected override void Awake()
    {
        GameManagerKnife.Bind(Game);
        if (Scene.FindIncludingInactive(GameMasterName) != null || gameMaster == null) return;
        Instantiate(gameMaster).Name = GameMasterName;
    }

    protected override void Start() => JobWorker.OnSceneEntered(sceneName);

    /// <summary>Called when the window is minimised (true) and restored (false).</summary>
    public void OnApplicationPause(bool paused)
    {
        if (!paused) Log.Write("On Application Pause");
    }
}
