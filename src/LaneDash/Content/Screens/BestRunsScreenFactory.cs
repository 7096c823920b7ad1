/*
 * Lays out the best-runs card and wires it to its BestRunsScreen. Build makes the popup and screen
 * component first, because the button callbacks call into that screen, then adds one set of row
 * widgets per shown run and hands them over through screen.rows. Score, details and refusal texts
 * start empty, and the popup is returned switched off.
 */
using System.Numerics;
using LaneDash.Flow;
using LaneDash.Screens;
using static LaneDash.Content.ScreenWidgets;

namespace LaneDash.Content;

/// <summary>The best-runs card over the main menu: a row per run, its score on the left, its details beside, watch on the right; back below.</summary>
static class BestRunsScreenFactory
{
    static readonly Vector2 CardSize = new(980f, 1720f);
    /// <summary>
    /// Rows step down from 560 by 124, so an eleventh would land at -680, almost on the Back button
    /// at -730.
    /// </summary>
    const float FirstRow = 560f, RowStep = 124f, ScoreX = -330f, ScoreWidth = 240f, ScoreSize = 46f;
    const float DetailsX = 0f, DetailsWidth = 420f, DetailsSize = 30f, WatchX = 355f;
    static readonly Vector2 WatchSize = new(190f, 96f);

    /// <summary>
    /// Names count from 1 while the row index counts from 0: row 0 is "Watch1".
    /// </summary>
    public static string WatchOperation(int row) => $"Watch{row + 1}";

    public static BestRunsScreen Build(GameObject root)
    {
        var popup = Group(root, "BestRunsScreen");
        popup.AddComponent<RenderCameraChecker>();
        var screen = popup.AddComponent<BestRunsScreen>();
        var card = Dialog(popup, "Best runs", CardSize);
        for (int i = 0; i < BestRuns.Shown; i++)
        {
            float y = FirstRow - RowStep * i;
            var score = Label(card, $"Row{i + 1} Score", "", new Vector2(ScoreX, y), ScoreWidth, ScoreSize, ScreenPalette.Title);
            score.alignment = TextAlign.Left;
            var details = Label(card, $"Row{i + 1} Details", "", new Vector2(DetailsX, y), DetailsWidth, DetailsSize, ScreenPalette.Note);
            details.alignment = TextAlign.Left;
            // A for loop's variable is shared by its lambdas, so without this copy each button
            // would pass the final i.
            int row = i;
            var watch = Button(card, WatchOperation(i), "Watch", new Vector2(WatchX, y), WatchSize, ScreenPalette.Secondary,
                () => screen.Watch(row), DetailsSize);
            // Shares the watch button's position, so the two would overlap if shown together.
            var refusal = Label(card, $"Row{i + 1} Refusal", "", new Vector2(WatchX, y), WatchSize.X, DetailsSize, ScreenPalette.Note);
            // Rows are added in index order, matching the number passed to Watch.
            screen.rows.Add((score, details, watch, refusal));
        }
        screen.none = Label(card, "None Yet", "No runs kept yet: play one!", new Vector2(0f, FirstRow), CardSize.X - 120f, ScoreSize, ScreenPalette.Note);
        Button(card, nameof(BestRunsScreen.CloseBestRuns), "Back", new Vector2(0f, -CardSize.Y / 2f + 130f), new Vector2(520f, 140f),
            ScreenPalette.Primary, screen.CloseBestRuns);
        popup.SetActive(false);
        return screen;
    }
}
