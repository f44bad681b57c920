/*
 * Builds the level without its GameControls and mobileControls layers and checks that the manager
 * and the dialogs still work. One test runs each listed operation in a fresh level and looks for
 * logged warnings or errors; the other walks through pause, resume and failure and checks the
 * panels themselves.
 */
using TitanEscape.Content.Level;
using TitanEscape.Session;

namespace TitanEscape.Tests.LevelFlow;

public sealed class MissingLayersTests
{
    /// <summary>
    /// Each action receives both the manager and the dialogs and ignores the one it doesn't use, so
    /// a single test can run them all. The name serves the failure message; a new operation needs a
    /// row here to be covered.
    /// </summary>
    public static TheoryData<string, Action<GameManager_KR4, GameDialogs_KR4>> Operations => new()
    {
        { "Startfunc", (m, _) => m.Startfunc() },
        { "StartGame", (m, _) => m.StartGame() },
        { "closeCAdds", (m, _) => m.closeCAdds() },
        { "OnTapPause", (m, _) => m.OnTapPause() },
        { "OnTapResume", (m, _) => m.OnTapResume() },
        { "OnFail", (m, _) => m.OnFail() },
        { "OnSuccessAfter", (m, _) => m.OnSuccessAfter() },
        { "OnSuccess", (m, _) => m.OnSuccess() },
        { "OnSuccessRate", (m, _) => m.OnSuccessRate() },
        { "OnRated", (m, _) => m.OnRated() },
        { "OnLater", (m, _) => m.OnLater() },
        { "ClearUI", (_, d) => d.ClearUI() },
        { "ShowUI", (_, d) => d.ShowUI() },
        { "Dia_Paused", (_, d) => d.Dia_Paused() },
        { "Dia_Resume", (_, d) => d.Dia_Resume() },
        { "Dia_Failed", (_, d) => d.Dia_Failed() },
        { "Dia_TimesUp", (_, d) => d.Dia_TimesUp() },
        { "Dia_Success", (_, d) => d.Dia_Success() },
        { "Btn_Resume", (_, d) => d.Btn_Resume() },
        { "Btn_Main", (_, d) => d.Btn_Main() },
        { "Btn_Next", (_, d) => d.Btn_Next() },
        { "Btn_Restart", (_, d) => d.Btn_Restart() },
        { "ShowAD", (_, d) => d.ShowAD() },
        { "OnTapRestart", (m, _) => m.OnTapRestart() },
        { "OnTapMain", (m, _) => m.OnTapMain() },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Every_operation_completes_without_the_touch_layers(string operation, Action<GameManager_KR4, GameDialogs_KR4> run)
    {
        using var f = new LevelFixture(new LevelInterfaceOptions { WithGameControls = false, WithMobileControls = false });
        f.Play();
        // Confirms the premise: if the options stopped removing the layers, the operations would
        // pass without testing anything.
        Assert.Null(f.Dialogs.GameControls);
        Assert.Null(f.Dialogs.mobileControls);

        run(f.Manager, f.Dialogs);
        // Long enough for the one-second delay of OnSuccessAfter, so trouble in delayed work is
        // logged before the check.
        f.Seconds(1.5);

        Assert.True(!f.Errors.Any(), $"{operation}: {string.Join(" | ", f.Errors)}");
    }

    [Fact]
    public void The_key_panels_still_open_without_the_touch_layers()
    {
        using var f = new LevelFixture(new LevelInterfaceOptions { WithGameControls = false, WithMobileControls = false });
        f.Play();
        Assert.True(f.Active("PauseBtn"));

        // The steps share one level, so each panel must also open correctly from the state the
        // previous step left.
        f.Manager.OnTapPause();
        Assert.True(f.Active("pausedPanel"));
        f.Manager.OnTapResume();
        Assert.True(f.Active("PauseBtn"));
        f.Manager.OnFail();
        Assert.True(f.Active("failedPanel"));
    }
}
