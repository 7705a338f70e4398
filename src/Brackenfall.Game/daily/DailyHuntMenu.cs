using System.Globalization;
using System.Text;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Input;
using Brackenfall.Runtime.UI;

/// <summary>
/// The daily hunt screen: today's hunt and whether it was played, the button that starts it (once a day),
/// this machine's board of daily results with their share codes, and a field to check another player's code.
/// </summary>
public sealed class DailyHuntMenu : IMenuController
{
    /// <summary>The longest code the field takes.</summary>
    public const int MaxCodeLength = 24;

    /// <summary>Rows of the board shown, newest first.</summary>
    public const int BoardRows = 7;

    public Label? TodayText { get; set; }
    public Label? StatusText { get; set; }
    /// <summary>The board's rows, each with its date, ground and level, points and share code cells.</summary>
    public IReadOnlyList<Label[]> BoardCells { get; set; } = [];

    /// <summary>The line shown instead of the board while it is empty.</summary>
    public Label? BoardEmpty { get; set; }
    public Label? CodeField { get; set; }
    public Label? CheckText { get; set; }
    public SceneObject? PlayButton { get; set; }

    private readonly StringBuilder code = new(MaxCodeLength);
    private DailyBoard? board;
    private DailyHunt? waiting;
    private bool typing;

    /// <summary>This machine's daily results.</summary>
    public DailyBoard Board => board ??= new DailyBoard(Engine.App.DataFolder, Engine.Log);

    /// <summary>Today's date on the device clock.</summary>
    public DateOnly Today => DateOnly.FromDateTime(Engine.App.Now);

    /// <summary>The code typed into the field so far.</summary>
    public string TypedCode => code.ToString();

    /// <summary>The daily hunt last started, while its restarts are still being played; null once the main menu is back.</summary>
    public DailyHunt? Restarting { get; private set; }

    /// <summary>The daily hunt the next hunting scene becomes, handed over once; null when none is waiting.</summary>
    public DailyHunt? TakeWaiting()
    {
        var hunt = waiting;
        waiting = null;
        Restarting = hunt ?? Restarting;
        return hunt;
    }

    /// <summary>The main menu is back: hunts from now on are the player's own, not restarts of the daily hunt.</summary>
    public void ForgetRestarts() => Restarting = null;

    /// <summary>Starts today's hunt, unless it was played here already.</summary>
    public void Play()
    {
        if (Board.Find(Today) is { } played)
        {
            Engine.Log.Info($"Today's daily hunt was played already ({played.Score} points).");
            Refresh();
            return;
        }

        var hunt = DailyHunt.For(Today);
        waiting = hunt;
        QuarryChoice.Choose(Engine, hunt.Ground, 0);
        MenuManager.Instance(Engine)?.LoadScene(GameSetup.ChooseHunt(hunt.Ground, hunt.Level));
    }

    /// <summary>Puts the keyboard in the code field, or takes it back out.</summary>
    public void ToggleTyping() => Type(!typing);

    /// <summary>Checks the code in the field and says what it holds.</summary>
    public void Check()
    {
        Type(false);
        if (CheckText is null)
        {
            return;
        }

        CheckText.Text = DailyShareCode.TryRead(TypedCode, out var date, out var score)
            ? string.Create(CultureInfo.InvariantCulture, $"A real code: {Day(date)}, {score} points.")
            : "That code is not valid.";
    }

    /// <summary>Replaces the field's text with <paramref name="text"/> (as pasting would).</summary>
    public void SetCode(string text)
    {
        code.Clear().Append(text.AsSpan(0, Math.Min(text.Length, MaxCodeLength)));
        ShowCode();
    }

    /// <summary>The date as the board shows it, e.g. "25 Dec 2026".</summary>
    public static string Day(DateOnly date) => date.ToString("d MMM yyyy", CultureInfo.InvariantCulture);

    /// <inheritdoc />
    public override void Activate()
    {
        base.Activate();
        Refresh();
    }

    /// <inheritdoc />
    public override void Deactivate()
    {
        Type(false);
        base.Deactivate();
    }

    /// <summary>Shows today's hunt, its state and the board.</summary>
    public void Refresh()
    {
        var today = DailyHunt.For(Today);
        if (TodayText is not null)
        {
            TodayText.Text = $"{Day(today.Date)}: {GroundName(today.Ground)}, level {today.Level}, {WeatherName(today.Weather)}";
        }

        var played = Board.Find(today.Date);
        if (StatusText is not null)
        {
            StatusText.Text = played is { } r
                ? string.Create(CultureInfo.InvariantCulture, $"Played today: {r.Score} points. Share code {r.ShareCode}")
                : "Not played yet today. One attempt counts for score.";
        }

        PlayButton?.SetActive(played is null);
        var results = Board.Results;
        for (var i = 0; i < BoardCells.Count; i++)
        {
            var cells = BoardCells[i];
            var shown = i < results.Count;
            if (shown)
            {
                var r = results[i];
                cells[0].Text = Day(r.Date);
                cells[1].Text = string.Create(CultureInfo.InvariantCulture, $"{GroundName(r.Ground)}, level {r.Level}");
                cells[2].Text = string.Create(CultureInfo.InvariantCulture, $"{r.Score} points");
                cells[3].Text = r.Finished ? r.ShareCode : "left before the end";
            }

            Array.ForEach(cells, c => c.SceneObject.SetActive(shown));
        }

        BoardEmpty?.SceneObject.SetActive(results.Count == 0);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!typing)
        {
            return;
        }

        var input = Engine.Input;
        if (input.GetKeyDown(Key.Enter))
        {
            Check();
            return;
        }

        if (input.GetKeyDown(Key.Escape))
        {
            Type(false);
            return;
        }

        var changed = input.GetKeyDown(Key.Backspace) && code.Length > 0;
        if (changed)
        {
            code.Length--;
        }

        foreach (var c in input.TypedText)
        {
            if (code.Length < MaxCodeLength && (char.IsAsciiLetterOrDigit(c) || c == '-'))
            {
                code.Append(char.ToUpperInvariant(c));
                changed = true;
            }
        }

        if (changed)
        {
            ShowCode();
        }
    }

    private static string GroundName(int ground) =>
        ground is >= 1 and <= 3 ? MenuGrounds.All[ground - 1].Name : $"Ground {ground}";

    private static string WeatherName(DailyWeather weather) => weather switch
    {
        DailyWeather.Haze => "hazy",
        DailyWeather.Mist => "misty",
        _ => "clear",
    };

    private void Type(bool on)
    {
        typing = on;
        Engine.Ui.KeyboardHeldByText = on;
        ShowCode();
    }

    private void ShowCode()
    {
        if (CodeField is not null)
        {
            CodeField.Text = code.Length == 0 && !typing ? "Click here and type a code" : TypedCode + (typing ? "_" : string.Empty);
        }
    }
}
