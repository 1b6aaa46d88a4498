namespace Calmbox.Toys;

/// <summary>The job hub: scenes announce themselves here when they start, for whatever listens.</summary>
public static class JobWorker
{
    public static event Action<string> SceneEntered;

    /// <summary>Raises <see cref="SceneEntered"/> when anything listens.</summary>
    public static void OnSceneEntered(string sceneName) => SceneEntered?.Invoke(sceneName);

    internal static void ResetForTests() => SceneEntered = null;
}
