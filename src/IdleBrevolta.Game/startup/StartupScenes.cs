using IdleBrevolta.Game.Setup;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Startup;

/// <summary>Developer scenes of the first screen's popups and of the loading screen mid-way.</summary>
public static class StartupScenes
{
    /// <summary>The no-connection popup; its "Try again" goes on to <paramref name="loadingScene"/> once the host answers.</summary>
    public static void NoConnection(Node root, GameOptions options, string loadingScene) => Preview(root, options, loadingScene).ShowNoConnection();

    public static void UpdateAvailable(Node root, GameOptions options) => Preview(root, options, "").ShowUpdate();

    /// <summary>The clock set and the texts built (the stand-in's are at once); the saved game and the data still loading.</summary>
    public static void LoadingChecks(Node root, string gameScene)
    {
        var controller = LoadingScene.BuildView(root, gameScene);
        controller.OnTimeSet();
        if (controller.progress != null) controller.progress.Value = 0.5f;
    }

    /// <summary>The first screen without its checks, so that nothing probes or moves on.</summary>
    private static InternetCheck Preview(Node root, GameOptions options, string loadingScene)
    {
        var check = FirstScreen.Build(root, options, loadingScene);
        check.checkOnStart = false;
        return check;
    }
}
