/*
 * Builds a dev screen that fires ad-network operations by hand and shows the calls that follow.
 * Build makes the ad objects if none are there, then sets two columns of buttons around two
 * labels. The answer buttons go to an AdNetworksPanel, which sets the plan on the shared
 * AdNetworks.Current, while the others call controllers through their static instances. The panel
 * reads the same shared object each frame and rewrites a label only when its plan or call count
 * has changed.
 */
using System.Numerics;
using TitanEscape.Ads;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Scenes;
using TitanEscape.Engine.UI;
using TitanEscape.Keys;
using TitanEscape.Scenes.AdLayer;
using TitanEscape.UI;

namespace TitanEscape.Scenes.Dev;

/// <summary>
/// A dev scene to try the ad-network controllers on their stand-ins: how the networks answer (loaded, closed,
/// failed), a button for each controller operation that buttons bind to, the latest calls, and Back. Started on
/// its own it makes the boot scene's ad layer first.
/// </summary>
public static class AdNetworksScene
{
    public const string Name = SceneNames.AdNetworks;

    public static void Build(Scene scene)
    {
        _ = scene;
        // Reuses a manager that already exists, so the ad objects are not built twice. The second
        // test asks the object itself, so a reference that is set but tests false also leads to a
        // build.
        if (AdsManagerMainMenu.instance is null || !AdsManagerMainMenu.instance) BootAdObjects.Build();
        new GameObject(nameof(AdsUtils)).AddComponent<AdsUtils>().GameBannerPositionObj = BannerPosition.TOP;

        var canvas = GameUi.Canvas("AdNetworksCanvas").Transform;
        GameUi.Panel("backdrop", canvas, GameTheme.Backdrop, 0f).GameObject.Fill();
        GameUi.Label("adNetworksTitle", canvas, "Ad networks (stand-ins)", GameTheme.TitleSize, GameTheme.Accent)
            .GameObject.Place(GameUi.Top, new Vector2(0, -30), new Vector2(900, 70));

        // Comes before the columns because the answer buttons bind to this instance. Its labels
        // are still null here, and its Update skips a label that is not set.
        var panel = new GameObject(nameof(AdNetworksPanel)).AddComponent<AdNetworksPanel>();
        // Controller lambdas read the static instance at the click, not during the build, so one
        // set later is still reached; while it is null the click does nothing.
        Column(canvas, -420f,
        [
            (nameof(AdNetworksPanel.AnswerLoaded), "Answer: loaded", KeyCode.Alpha1, panel.AnswerLoaded),
            (nameof(AdNetworksPanel.AnswerClosed), "Answer: closed", KeyCode.Alpha2, panel.AnswerClosed),
            (nameof(AdNetworksPanel.AnswerFailed), "Answer: failed", KeyCode.Alpha3, panel.AnswerFailed),
            (nameof(AdsFBInterstitialController.LoadInterstitial), "FB: load", KeyCode.Q, () => AdsFBInterstitialController.instance?.LoadInterstitial()),
            (nameof(AdsFBInterstitialController.ShowInterstitial), "FB: show", KeyCode.W, () => AdsFBInterstitialController.instance?.ShowInterstitial()),
            (nameof(AdsChartboostController.casheinstertital), "Chartboost: cache", KeyCode.E, () => AdsChartboostController.instance?.casheinstertital()),
            (nameof(AdsChartboostController.showinstertitial), "Chartboost: show", KeyCode.R, () => AdsChartboostController.instance?.showinstertitial()),
            (nameof(AdsChartboostController.showrewardedvideo), "Chartboost: video", KeyCode.T, () => AdsChartboostController.instance?.showrewardedvideo()),
        ]);
        Column(canvas, 420f,
        [
            (nameof(IronSourceInterstitialScript.LoadInterstitialButtonClicked), "IronSource: load", KeyCode.A,
                () => IronSourceInterstitialScript.IronSourceInterstitialScript_ins?.LoadInterstitialButtonClicked()),
            (nameof(IronSourceInterstitialScript.ShowInterstitialButtonClicked), "IronSource: show", KeyCode.S,
                () => IronSourceInterstitialScript.IronSourceInterstitialScript_ins?.ShowInterstitialButtonClicked()),
            (nameof(IronSourceRewardedVideoScript.ShowRewardedVideoButtonClicked), "IronSource: video", KeyCode.D,
                () => IronSourceRewardedVideoScript.IronSourceRewardedVideoScript_ins?.ShowRewardedVideoButtonClicked()),
            (nameof(ApplovinMainMenu.PreloadOrShowRewardedInterstitial), "AppLovin: reward", KeyCode.F,
                () => ApplovinMainMenu.ApplovinMainMenu_ins?.PreloadOrShowRewardedInterstitial()),
            (nameof(ApplovinMainMenu.ShowInterstitial), "AppLovin: show", KeyCode.G, () => ApplovinMainMenu.ApplovinMainMenu_ins?.ShowInterstitial()),
            (nameof(ApplovinMainMenu.ShowBanner), "AppLovin: banner", KeyCode.H, () => ApplovinMainMenu.ApplovinMainMenu_ins?.ShowBanner()),
            (nameof(ApplovinMainMenu.hideBanner), "AppLovin: hide", KeyCode.J, () => ApplovinMainMenu.ApplovinMainMenu_ins?.hideBanner()),
            (nameof(ApplovinMainMenu.Back), "Back", KeyCode.Escape, () => ApplovinMainMenu.ApplovinMainMenu_ins?.Back()),
        ]);

        panel.answer = GameUi.Label("answer", canvas, "", GameTheme.BodySize, GameTheme.Text);
        panel.answer.GameObject.Place(GameUi.Top, new Vector2(0, -110), new Vector2(420, 40));
        // First filled on the panel's next Update, since its remembered count of -1 differs even
        // from an empty list's 0. The box must hold AdNetworksPanel.Shown lines, 12 at present.
        panel.calls = GameUi.Label("calls", canvas, "", GameTheme.SmallSize, GameTheme.TextDim, TextAnchor.UpperLeft);
        panel.calls.GameObject.Place(GameUi.Top, new Vector2(0, -160), new Vector2(420, 520));
    }

    private static void Column(Transform canvas, float x, (string Operation, string Caption, KeyCode Key, Action Click)[] buttons)
    {
        for (int i = 0; i < buttons.Length; i++)
        {
            var (operation, caption, key, click) = buttons[i];
            // Rows are 72 apart and 60 high, leaving gaps of 12: row 0 sits at -110, row 1 at -182
            // and row 7, the last of eight, at -614.
            GameUi.Button(operation, canvas, caption, click, key)
                .GameObject.Place(GameUi.Top, new Vector2(x, -110 - i * 72), new Vector2(340, 60));
        }
    }
}
