using System.Numerics;
using TruckGame.Host;
using TruckGame.Hud;
using TruckGame.Shared;

namespace TruckGame.Scenes;

/// <summary>What <see cref="LevelPanelsSetup.Build"/> made, for the run manager and the finish point.</summary>
/// <param name="Hud">The canvas of the level's readouts; <see cref="HudSetup"/> adds to it.</param>
/// <param name="Column">The top-left column holding the timer and the running total (kept clear of the frame-rate readout); <see cref="HudSetup"/> adds the cargo under them.</param>
/// <param name="Timer">The timer label ("00:00"): the run manager's <c>timerText</c>.</param>
/// <param name="Score">The running-total label: the run manager's <c>ScoreText</c>.</param>
/// <param name="Countdown">The countdown's object, hidden: the run manager's <c>counterobject</c>.</param>
/// <param name="CountdownText">The countdown's label ("Ready?" … "GO!"): the run manager's <c>countdown</c>.</param>
/// <param name="FailMenu">The fail menu (Retry, Main Menu), hidden: the run manager's <c>failMenu</c>.</param>
/// <param name="FinishMenu">The finish menu (Continue, Retry, Main Menu), hidden: the finish point's <c>FinishMenu</c>.</param>
/// <param name="NextButton">The finish menu's Continue button, already handed to the hub and the pause menu as their next-level button.</param>
/// <param name="Award">The finish menu's award readout; give it a source with <see cref="LevelPanels.ShowOnFinish"/>.</param>
/// <param name="Delivered">The finish menu's cargo readout ("3 / 4").</param>
/// <param name="Times">The finish menu's time and best time; give it a source with <see cref="LevelPanels.ShowTimes"/>.</param>
/// <param name="Reason">The fail menu's line saying why; give it a source with <see cref="LevelPanels.ShowFailReason"/>.</param>
public sealed record LevelPanels(
    SceneObject Hud,
    SceneObject Column,
    TextLabel Timer,
    TextLabel Score,
    SceneObject Countdown,
    TextLabel CountdownText,
    SceneObject FailMenu,
    SceneObject FinishMenu,
    SceneObject NextButton,
    NumberReadout Award,
    CargoReadout Delivered,
    FinishTimes Times,
    FailReason Reason)
{
    /// <summary>
    /// Feeds the finish menu: <paramref name="award"/> coins paid for the level, and
    /// <paramref name="delivered"/> of <paramref name="loaded"/> cargo items. Read each frame while
    /// the menu shows.
    /// </summary>
    public void ShowOnFinish(Func<int> award, Func<int> delivered, Func<int> loaded)
    {
        Award.value = award;
        Delivered.onBoard = delivered;
        Delivered.loaded = loaded;
    }

    /// <summary>
    /// Feeds the finish menu's time row once <paramref name="ready"/>: this run's time, the best
    /// before it (null when there was none) and whether this run set a new best.
    /// </summary>
    public void ShowTimes(Func<bool> ready, Func<string> runTime, Func<string?> bestTime, Func<bool> newBest)
    {
        Times.ready = ready;
        Times.runTime = runTime;
        Times.bestTime = bestTime;
        Times.newBest = newBest;
    }

    /// <summary>Feeds the fail menu's reason: <paramref name="dropped"/> true says the cargo fell off, false that time ran out.</summary>
    public void ShowFailReason(Func<bool> dropped) => Reason.dropped = dropped;
}

/// <summary>
/// Builds a level's panels round the run: the timer and running total at the top left, the
/// level's name at the top centre, the countdown in the middle, and the fail and finish menus,
/// whose buttons go through the hub's continue, retry and exit flow (loading overlay, ads, the waits).
/// </summary>
/// <remarks>
/// Call it after <see cref="LevelControlsSetup.Build"/>, with what that returned. The menus share
/// the pause panels' canvas; should both end menus come up together, they stand side by side
/// (<see cref="PanelPair"/>). Sizes are reference pixels of the 1280 × 720 canvas.
/// </remarks>
public static class LevelPanelsSetup
{
    /// <summary>Draw order of the readouts: under the driving controls.</summary>
    public const int HudOrder = 5;

    /// <summary>The fail menu's title.</summary>
    public const string FailTitle = "LEVEL FAILED";

    /// <summary>The finish menu's title.</summary>
    public const string FinishTitle = "LEVEL COMPLETE";

    /// <summary>The finish menu's button that goes on to the next level (the hub's <c>Continue</c>).</summary>
    public const string NextLevelLabel = "Continue";

    /// <summary>From the top of the column to the top of the next plate, reference pixels.</summary>
    public const float RowPitch = 74f;

    /// <summary>The column's margin from the screen's left and top edges, reference pixels.</summary>
    public const float Margin = 24f;

    // The finish menu's figures: each column's middle from the card's, and its width, reference pixels.
    private const float FigureColumn = 125f;
    private const float FigureWidth = 240f;

    private static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>
    /// Builds the panels; the menus' Main Menu buttons leave for <paramref name="exitScene"/>. A
    /// <paramref name="title"/> (the level's name) is shown at the top centre, under the finish arrow.
    /// </summary>
    public static LevelPanels Build(GameHost host, LevelControls controls, string exitScene = SceneNames.MainMenuAndGarage, string? title = null)
    {
        var hud = Ui.Canvas(host, "Hud Canvas", HudOrder);
        // A point at the top-left corner that the plates hang from, moved down while the frame-rate readout shows.
        var column = Ui.Element(hud, "Left Column", TopLeft, Vector2.Zero, Vector2.Zero);
        hud.AddComponent<FpsClearance>(c => c.group = column.GetComponent<RectTransform>()!);

        var time = HudStyle.PlateAt(column, "Timer", TopLeft, new Vector2(Margin, -Margin), new Vector2(236f, 64f));
        HudStyle.Text(time, "Caption", "TIME", 20f, HudStyle.Caption, new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(70f, 30f), TextAlign.MiddleLeft);
        var timer = HudStyle.Text(time, "Value", "00:00", 40f, HudStyle.Value, new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(140f, 50f), TextAlign.MiddleRight);

        var coins = HudStyle.PlateAt(column, "Score", TopLeft, new Vector2(Margin, -Margin - RowPitch), new Vector2(236f, 64f));
        HudStyle.Glyph(coins, Icon.Coin, new Vector2(0f, 0.5f), new Vector2(14f, 0f), 38f, HudStyle.Accent);
        var score = HudStyle.Text(coins, "Value", "0", 36f, HudStyle.Accent, new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(170f, 50f), TextAlign.MiddleRight);

        if (title != null)
        {
            HudStyle.Text(hud, "Level Name", title, 24f, HudStyle.Value, Ui.Top, new Vector2(0f, -HudSetup.ArrowBottom - 6f), new Vector2(560f, 32f)).OutlineColor = Ui.OutlineOverScene;
        }

        var counter = HudStyle.PlateAt(hud, "Countdown", Ui.Center, new Vector2(0f, 60f), new Vector2(440f, 170f));
        var count = HudStyle.Text(counter, "Text", "Ready?", 110f, Color.White, Ui.Center, Vector2.Zero, new Vector2(420f, 150f));
        counter.SetActive(false);

        var canvas = controls.MenuCanvas;
        var hub = controls.Hub;
        var (fail, failCard) = PanelSetup.Panel(canvas, "Fail Menu", FailTitle, 420f);
        var reason = PanelSetup.Text(failCard, "Reason", FailReason.TimeOutText, 100f, 34f);
        var why = failCard.AddComponent<FailReason>(r => r.label = reason);
        PanelSetup.Button(failCard, "Retry", Icon.Retry, 190f, hub.Retry);
        PanelSetup.Button(failCard, "Main Menu", Icon.Home, 190f + PanelSetup.ButtonPitch, () => hub.Exit(exitScene));

        var (finish, finishCard) = PanelSetup.Panel(canvas, "Finish Menu", FinishTitle, 560f);
        // Two columns of figures: what the run paid and carried, then its time and the level's best.
        PanelSetup.Text(finishCard, "Award Caption", "COINS EARNED", 96f, 22f, -FigureColumn, FigureWidth);
        var awardLabel = PanelSetup.Text(finishCard, "Award", "0", 122f, 40f, -FigureColumn, FigureWidth);
        var award = finishCard.AddComponent<NumberReadout>(r => r.label = awardLabel);
        PanelSetup.Text(finishCard, "Cargo Caption", "CARGO DELIVERED", 96f, 22f, FigureColumn, FigureWidth);
        var cargoLabel = PanelSetup.Text(finishCard, "Cargo", "0 / 0", 122f, 40f, FigureColumn, FigureWidth);
        var delivered = finishCard.AddComponent<CargoReadout>(r =>
        {
            r.label = cargoLabel;
            r.fullColor = cargoLabel.Color;
        });
        PanelSetup.Text(finishCard, "Time Caption", "TIME", 184f, 22f, -FigureColumn, FigureWidth);
        var timeLabel = PanelSetup.Text(finishCard, "Time", FinishTimes.NoTimeText, 210f, 40f, -FigureColumn, FigureWidth);
        PanelSetup.Text(finishCard, "Best Caption", "BEST", 184f, 22f, FigureColumn, FigureWidth);
        var bestLabel = PanelSetup.Text(finishCard, "Best", FinishTimes.NoTimeText, 210f, 40f, FigureColumn, FigureWidth);
        var times = finishCard.AddComponent<FinishTimes>(t =>
        {
            t.time = timeLabel;
            t.best = bestLabel;
        });
        var next = PanelSetup.Button(finishCard, NextLevelLabel, Icon.Play, 282f, hub.Continue);
        PanelSetup.Button(finishCard, "Retry", Icon.Retry, 282f + PanelSetup.ButtonPitch, hub.Retry);
        PanelSetup.Button(finishCard, "Main Menu", Icon.Home, 282f + 2f * PanelSetup.ButtonPitch, () => hub.Exit(exitScene));
        controls.UseNextButton(next);
        hub.EndMenus = [fail, finish];

        canvas.AddComponent<PanelPair>(p =>
        {
            p.lower = fail;
            p.lowerCard = failCard.GetComponent<RectTransform>()!;
            p.upper = finish;
            p.upperCard = finishCard.GetComponent<RectTransform>()!;
            p.upperBackdrop = finish.GetComponent<Image>()!;
        });
        return new LevelPanels(hud, column, timer, score, counter, count, fail, finish, next, award, delivered, times, why);
    }
}
