/*
 * Act performs one random action and then lets the game run for a moment. It first sees to special
 * situations, such as a closed game, a fighter in the lobby or a focused text field, and otherwise
 * draws from Lottery. Actions record themselves through Remember before they touch the game. Two
 * fields carry over between actions: timesTapped steers PickControl towards fresh controls, and
 * networkReturns tells Act when an outage ends.
 */
using System.Numerics;

namespace Skyvault.Harness;

// What the monkey does, and how often.
public sealed partial class Monkey
{
    /// <summary>
    /// In seconds; LoseNetwork takes a random share of it, so a draw of 0.25 gives 5 s.
    /// </summary>
    private const double LongestOutage = 20;

    /// <summary>
    /// Awkward input for a text field: markup, format placeholders, quotes, mere blanks, other
    /// scripts, a surrogate pair and 300 letters in a row.
    /// </summary>
    private static readonly string[] Texts =
    [
        "Bo", "12345", "0", " ", "<color=#ff0000>", "{0}{9}", "';--",
        "하늘", "空の城", "\U0001F600", "\t\n", new('W', 300),
    ];

    private static readonly LanguageID[] WayToBattle =
        [LanguageID.COMMON_BATTLE_MODE, LanguageID.COMMON_PARTY_MODE, LanguageID.COMMON_QUICK_MATCH];

    /// <summary>
    /// The weights are relative and add up to 956, so a plain tap comes up in about 54% of draws
    /// and a relaunch in one of 956.
    /// </summary>
    private static readonly (int Weight, Action<Monkey> Do)[] Habits =
    [
        (520, monkey => monkey.TapControl()),
        (60, monkey => monkey.TapControlTwice()),
        (30, monkey => monkey.TapTwoControls()),
        (90, monkey => monkey.TapAnywhere()),
        (20, monkey => monkey.HoldControl()),
        (110, monkey => monkey.Drag()),
        (20, monkey => monkey.TurnWheel()),
        (50, monkey => monkey.PressBack()),
        (40, monkey => monkey.Idle()),
        (8, monkey => monkey.Interrupt(monkey.StayAway)),
        (2, monkey => monkey.Interrupt(monkey.LoseNetwork)),
        (1, monkey => monkey.Interrupt(monkey.Relaunch)),
        (1, monkey => monkey.Interrupt(monkey.Quit)),
        (4, monkey => monkey.JumpClock()),
    ];

    /// <summary>
    /// Holds each habit as often as its weight, which lets an even draw follow the weights. It must
    /// stay below Habits, because static fields are initialized in the order of the text.
    /// </summary>
    private static readonly Action<Monkey>[] Lottery = [.. Habits.SelectMany(habit => Enumerable.Repeat(habit.Do, habit.Weight))];

    /// <summary>
    /// Keyed by the name from NameOf, so controls that look alike share a count.
    /// </summary>
    private readonly Dictionary<string, int> timesTapped = [];
    /// <summary>
    /// A time on the scale of watch.Seconds. Zero means that the network is there from the start.
    /// </summary>
    private double networkReturns;

    private void Act()
    {
        // Reachability changes only here, so an outage begins and ends with the first action after
        // its time has come.
        game.Platform.IsNetworkReachable = watch.Seconds >= networkReturns;
        Http.AddedLatency = chance.NextDouble() * longestLatency;
        // A closed game comes first, as it has to be started again before anything else. Where a
        // later branch fails its odds, the following ones are still tried: a fighter backs out of
        // the surrender window nine times in ten, and otherwise may do anything, even surrender.
        if (App.HasQuit)
            Relaunch();
        else if (isFighter && LobbyUI.Loaded && chance.OneIn(4))
            SeekBattle();
        else if (isFighter && Scenes.Find<SurrenderPop>() != null && !chance.OneIn(10))
            PressBack();
        else if (InGameManager.Instance is { IsPlayingTutorial: true } && chance.OneIn(3))
            ObeyTutorial();
        else if (TextInput.Focused != null && chance.OneIn(2))
            Type();
        else
            chance.OneOf(Lottery)(this);

        // Mostly too soon for whatever the action began to have ended.
        game.Run(chance.OneOf([0, 0.05, 0.15, 0.3, 0.3, 0.6]));
    }

    // An interruption would also end a screen that cannot be left, and so hide it.
    private void Interrupt(Action interruption)
    {
        // A fighter in a battle lets only one interruption in eight through, so that more battles
        // are played out.
        if (!watch.IsSuspicious && !(isFighter && InGameManager.Instance != null && !chance.OneIn(8)))
            interruption();
    }

    private void SeekBattle()
    {
        var captions = Array.ConvertAll(WayToBattle, text => Ui.TextOf(text));
        var buttons = Scenes.FindAll<Label>().FindAll(label => captions.Contains(label.Text) && Driver.CanTap(label));
        Remember("seeks a battle");
        if (buttons.Count > 0)
            game.Tap(Driver.ScreenPointOf(chance.OneOf(buttons)));
        else if (!UEPopup.HasPopup)
            LobbyUI.Instance.ShowTab(LobbyTab.BATTLE);
    }

    private void TapControl() => game.Tap(PickControl("taps"));

    private void TapControlTwice()
    {
        // Both taps go to the same point, whatever the first has opened there.
        var point = PickControl("double-taps");
        game.Tap(point);
        game.Tap(point);
    }

    private void TapTwoControls()
    {
        // Both controls are picked before either is tapped, so the second tap lands even if the
        // first has changed the screen.
        var (first, second) = (PickControl("taps"), PickControl("and at once"));
        game.Tap(first);
        game.Tap(second);
    }

    private void TapAnywhere()
    {
        var point = AnyPoint();
        Remember($"taps {point}");
        game.Tap(point);
    }

    private void HoldControl()
    {
        var point = PickControl("holds");
        // A drag that leads nowhere is a hold, here of 10 to 59 frames.
        game.Drag(point, point, frames: chance.Next(10, 60));
    }

    private void Drag()
    {
        var (from, to) = (AnyPoint(), AnyPoint());
        // With cards on the own board, three drags in four go from card to card; the pattern also
        // rules out a missing or empty list.
        if (InGameManager.Instance?.OwnBoardManager?.Cards is [_, ..] cards && !chance.OneIn(4))
        {
            var card = chance.OneOf(cards);
            // Another card of the same kind and step is the preferred target. Without one it is
            // any card, perhaps the dragged one itself.
            var twins = cards.FindAll(other => other != card && (other.Kind, other.Step) == (card.Kind, card.Step));
            (from, to) = (Driver.ScreenPointOf(card), Driver.ScreenPointOf(chance.OneOf(twins.Count > 0 ? twins : cards)));
        }
        Remember($"drags from {from} to {to}");
        game.Drag(from, to, frames: chance.Next(1, 12));
    }

    private void TurnWheel()
    {
        // Yields -20 to 9, so negative turns are about twice as frequent as positive ones.
        var (point, notches) = (AnyPoint(), chance.Next(-20, 10));
        Remember($"turns the wheel by {notches} at {point}");
        Input.PostPointerMove(point);
        Input.PostWheel(notches);
        game.Step();
    }

    private void PressBack()
    {
        Remember("presses the back key");
        game.Press(Key.Escape);
    }

    private void Type()
    {
        var (text, key) = (chance.OneOf(Texts), chance.OneOf([Key.Enter, Key.Backspace, Key.Paste]));
        Remember($"types '{text}' and presses {key}");
        // Filled before the key is pressed, so that Paste has a text of its own to bring.
        game.Platform.Clipboard = chance.OneOf(Texts);
        game.Type(text);
        game.Press(key);
    }

    private void Idle()
    {
        Remember("waits");
        game.Run(chance.Next(1, 4));
    }

    private void StayAway()
    {
        var span = AnySpan();
        Remember($"stays away for {span}");
        game.StayAway(span);
    }

    private void JumpClock()
    {
        // One jump in five goes back, by up to 119 minutes.
        var span = chance.OneIn(5) ? -TimeSpan.FromMinutes(chance.Next(120)) : AnySpan();
        Remember($"moves the clock by {span}");
        // No call may be under way while the clock jumps.
        Http.WaitForAnswers();
        game.Clock.Shift(span);
    }

    private void LoseNetwork()
    {
        networkReturns = watch.Seconds + chance.NextDouble() * LongestOutage;
        Remember(FormattableString.Invariant($"loses the network until {networkReturns:0.00} s"));
    }

    private void Quit()
    {
        Remember("closes the game's window");
        // The next Act finds App.HasQuit set and starts the game again.
        App.Quit();
    }

    private void Relaunch()
    {
        Remember("starts the game again");
        game.Relaunch();
        game.Step();
    }

    private void ObeyTutorial()
    {
        Remember("obeys the tutorial");
        TutorialPupil.Obey(game);
        game.Step();
    }

    /// <summary>Of a few controls within reach, the least worn: that leads into the corners of the game.</summary>
    private Vector2 PickControl(string verb)
    {
        var controls = MonkeyWatch.ReachableControls();
        if (controls.Count == 0)
        {
            Remember($"{verb} the middle, finding no control");
            return new Vector2(Screen.Width, Screen.Height) / 2;
        }

        // Draws one to four candidates, possibly the same one twice, and takes the least tapped:
        // of counts 7, 0 and 3, the second. A single candidate wins however worn it is, so no
        // control is shut out.
        var (control, name) = Enumerable.Range(0, chance.Next(1, 5))
            .Select(_ => chance.OneOf(controls))
            .Select(candidate => (Control: candidate, Name: NameOf(candidate)))
            .MinBy(candidate => timesTapped.GetValueOrDefault(candidate.Name));
        timesTapped[name] = timesTapped.GetValueOrDefault(name) + 1;
        var point = Driver.ScreenPointOf(control);
        Remember($"{verb} {name} at {point}");
        return point;
    }

    private static string NameOf(Component control)
    {
        // The first label with text names the control, or else the sprite of its last image; with
        // neither, the quotes stay empty.
        var face = control.Object.GetAllInChildren<Label>().Find(label => label.Text.Length > 0)?.Text
            ?? control.Object.GetAllInChildren<Image>().LastOrDefault()?.Sprite?.Name;
        return $"{control.GetType().Name} '{face}'";
    }

    private Vector2 AnyPoint() => new(chance.Next(Screen.Width), chance.Next(Screen.Height));

    private TimeSpan AnySpan()
    {
        var now = game.Clock.GetUtcNow().UtcDateTime;
        // At 23:00:00 this gives 59:51 to 60:00 minutes. In the last seconds of a day it can be
        // negative, as at 23:59:55 with a draw of 9, and Duration then turns -4 s into 4 s.
        var untilJustBeforeMidnight = now.Date.AddDays(1).AddSeconds(-chance.Next(10)) - now;
        return chance.OneOf(
        [
            TimeSpan.FromSeconds(chance.Next(10)),
            TimeSpan.FromSeconds(chance.Next(300)),
            TimeSpan.FromHours(chance.Next(1, 12)),
            TimeSpan.FromDays(chance.Next(1, 4)),
            TimeSpan.FromDays(chance.Next(4, 60)),
            untilJustBeforeMidnight.Duration(),
        ]);
    }
}
