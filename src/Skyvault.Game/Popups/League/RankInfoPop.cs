namespace Skyvault.Game;

/// <summary>The league road: an island for each tier, and a trophy gauge that runs past every rank.</summary>
public sealed partial class RankInfoPop : UEPopup
{
    private const float Quarter = 0.25f;
    private const int RanksPerQuarter = 4;
    private const float MoveTime = 0.2f;

    private Routine? move;
    private int rank;

    private static List<LeagueMetaData> Leagues => SpecDataManager.Instance.Leagues;

    /// <summary>The road stands at <paramref name="newRank"/>, wherever the player came from.</summary>
    public static RankInfoPop ShowPop(int newRank, int oldRank)
    {
        var popup = GetInstantiateComponent<RankInfoPop>();
        popup.rank = newRank;
        popup.Open();
        popup.Draw();
        return popup;
    }

    /// <summary>
    /// Where a trophy count stands on the gauge, from 0 to 1: straight within a rank, bending at each rank's point.
    /// A count below every rank stands at the start, and one in a gap between two ranks at the top of the lower one.
    /// </summary>
    public float GetNormalizedPosX(int trophy)
    {
        var league = Leagues.Find(row => row.trophy_last <= trophy && trophy < row.trophy)
            ?? Leagues.Where(row => row.trophy_last <= trophy).MaxBy(row => row.trophy_last);
        if (league == null)
            return 0;
        if (league.rank == Leagues.Max(row => row.rank) || gageWidth <= 0)
            return 1;
        var x0 = points.GetValueOrDefault(league.rank) / gageWidth;
        var x1 = (points.TryGetValue(league.rank + 1, out var next) ? next : gageWidth) / gageWidth;
        var within = Math.Clamp((trophy - league.trophy_last) / (float)Math.Max(1, league.trophy - league.trophy_last), 0, 1);
        return x0 + (x1 - x0) * within;
    }

    public void OnClickMoveLeft() => Step(MathF.Ceiling(Quarters()) - 1);

    public void OnClickMoveRight() => Step(MathF.Floor(Quarters()) + 1);

    public IEnumerator<Wait> MoveTo(float posX)
    {
        scrollRect.StopMovement();
        var start = scrollRect.NormalizedPosition;
        for (var elapsed = 0f; elapsed <= MoveTime; elapsed += Time.SmoothDelta)
        {
            scrollRect.NormalizedPosition = float.Lerp(start, posX, elapsed / MoveTime);
            yield return Wait.Frame;
        }
        scrollRect.NormalizedPosition = posX;
    }

    // An arrow that could lead no further is put away, at either end of the road.
    protected override void OnUpdate()
    {
        base.OnUpdate();
        var quarters = Quarters();
        leftArrow.Object.SetActive(quarters > 0);
        rightArrow.Object.SetActive(quarters < 1 / Quarter);
    }

    protected override void OnCompleteShow()
    {
        base.OnCompleteShow();
        scrollRect.NormalizedPosition = Math.Clamp((rank - 1) / RanksPerQuarter * Quarter, 0, 1);
        contentCanvas.Alpha = 1;
    }

    // Rounded, or a road that stands a hair short of an island would step to that same island.
    private float Quarters() => MathF.Round(scrollRect.NormalizedPosition / Quarter, 3);

    private void Step(float quarters)
    {
        PlayClick();
        move?.Stop();
        move = StartRoutine(MoveTo(Math.Clamp(quarters * Quarter, 0, 1)));
    }

    private void Draw()
    {
        var user = DataManager.Instance.UserData;
        items.ForEach(item => item.SetRank(rank));
        trophyText.Text = Grouped(user.trophy);
        curGageImage.FillAmount = GetNormalizedPosX(user.trophy);
        maxGageImage.FillAmount = GetNormalizedPosX(user.bTrophy);
        trophyMarker.At(curGageImage.FillAmount * gageWidth, 0);
    }
}
