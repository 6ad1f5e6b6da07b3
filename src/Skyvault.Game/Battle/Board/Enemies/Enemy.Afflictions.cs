using System.Runtime.InteropServices;

namespace Skyvault.Game;

// What cards leave on an enemy: slows, holds, one status of each kind, and the marks of light swords.
public partial class Enemy
{
    public const int MAX_SLOW_COUNT = 3;

    private const float MostSlowDebuff = 0.6f;

    private readonly InGameAttached?[] statuses = new InGameAttached?[Enum.GetValues<Slot>().Length];
    private readonly List<BeamTargetEnemy> beamList = [];
    private int slowCount;
    private float slowRate;
    private float lockTime;

    private enum Slot
    {
        Poison,
        BrokenShield,
        Lock,
        Infection,
        Vampire,
        Nets,
        Tarantula,
        Germ,
    }

    /// <summary>The share of its speed that the enemy has lost for good.</summary>
    public float SlowDebuff { get; private set; }

    /// <summary>
    /// The slow stacks that show, from 0 to <see cref="MAX_SLOW_COUNT"/>: a status of its own, which the rules read and the
    /// ice picture follows. It melts with the other statuses, though the slow itself stays.
    /// </summary>
    public int IceLevel
    {
        get;
        private set => Look.IceLevel = field = value;
    }

    public bool IsLocked { get; private set; }

    /// <summary>Claimed by a net, from the touch until the hold is over.</summary>
    public bool IsNets { get; private set; }

    /// <summary>Claimed by a web, from the touch until the hold is over.</summary>
    public bool IsTarantula { get; private set; }

    public InGameAttached? PoisonAttached => statuses[(int)Slot.Poison];

    public InGameAttached? BrokenShieldAttached => statuses[(int)Slot.BrokenShield];

    public InGameAttached? LockAttached => statuses[(int)Slot.Lock];

    public InGameAttached? InfectionAttached => statuses[(int)Slot.Infection];

    public InGameAttached? VampireAttached => statuses[(int)Slot.Vampire];

    public InGameAttached? NetsAttached => statuses[(int)Slot.Nets];

    public InGameAttached? TarantulaAttached => statuses[(int)Slot.Tarantula];

    public InGameAttached? GermAttached => statuses[(int)Slot.Germ];

    public void SetPoisonAttached(InGameAttached? status) => Fill(Slot.Poison, status);

    public void SetBrokenSheildAttached(InGameAttached? status) => Fill(Slot.BrokenShield, status);

    public void SetLockAttached(InGameAttached? status) => Fill(Slot.Lock, status);

    public void SetInfectionAttached(InGameAttached? status) => Fill(Slot.Infection, status);

    public void SetVampireAttached(InGameAttached? status) => Fill(Slot.Vampire, status);

    public void SetNetsAttached(InGameAttached? status) => Fill(Slot.Nets, status);

    public void SetTarantulaAttached(InGameAttached? status) => Fill(Slot.Tarantula, status);

    public void SetGermAttached(InGameAttached? status) => Fill(Slot.Germ, status);

    public void SetIsNets(bool b) => IsNets = b;

    public void SetIsTarantula(bool b) => IsTarantula = b;

    /// <summary>Adds a stack. Each adds a further power of the strongest rate so far: r, r², r³.</summary>
    public void SetSlowDebuff(float rate)
    {
        if (!IsAlive || slowCount >= MAX_SLOW_COUNT)
            return;

        slowCount++;
        slowRate = MathF.Max(slowRate, rate);
        var sum = 0f;
        for (var stack = 1; stack <= slowCount; stack++)
            sum += MathF.Pow(slowRate, stack);
        SlowDebuff = MathF.Min(sum, MostSlowDebuff);
        IceLevel = slowCount;
    }

    /// <summary>A hold never shortens the one before. A release leaves no time over for the next hold.</summary>
    public void SetLock(bool locked, float lockTime)
    {
        IsLocked = locked;
        this.lockTime = locked ? MathF.Max(this.lockTime, lockTime) : 0;
    }

    public bool HasAttached() => IceLevel > 0 || Array.Exists(statuses, static status => status != null);

    /// <summary>Ends every status and melts the ice, though not the slow itself.</summary>
    public void DeleteAllAttached()
    {
        IceLevel = 0;
        for (var slot = Slot.Poison; slot <= Slot.Germ; slot++)
            Fill(slot, null);
    }

    /// <summary>Forgets a status that has ended by itself, before its pool hands it to another enemy.</summary>
    public void Detach(InGameAttached status)
    {
        if (Array.IndexOf(statuses, status) is >= 0 and var slot)
            statuses[slot] = null;
    }

    public void SetLightSwordBeam(int beamIdx) => beamList.Add(new BeamTargetEnemy(beamIdx));

    public bool CheckBeamList(int beamIdx)
    {
        foreach (var mark in beamList)
        {
            if (mark.number == beamIdx)
                return true;
        }
        return false;
    }

    private void Fill(Slot slot, InGameAttached? status)
    {
        var replaced = statuses[(int)slot];
        statuses[(int)slot] = status;
        if (replaced != status)
            replaced?.Finish();
    }

    private void AgeBeamMarks()
    {
        for (var i = beamList.Count - 1; i >= 0; i--)
        {
            ref var mark = ref CollectionsMarshal.AsSpan(beamList)[i];
            mark.time -= Time.SmoothDelta;
            if (mark.time < 0)
                beamList.RemoveAt(i);
        }
    }

    private void StepLock()
    {
        lockTime -= Time.SmoothDelta;
        Look.Struggle();
        if (lockTime < 0)
            Release();
    }

    private void Release()
    {
        IsLocked = false;
        IsNets = false;
        IsTarantula = false;
        lockTime = 0;
        Fill(Slot.Nets, null);
        Fill(Slot.Tarantula, null);
    }

    /// <summary>Leaves only the holds that run out by themselves.</summary>
    private void BreakWeb()
    {
        if (TarantulaAttached == null)
            return;

        IsTarantula = false;
        Fill(Slot.Tarantula, null);
        lockTime = MathF.Max(NetsAttached?.HoldLeft ?? 0, LockAttached?.HoldLeft ?? 0);
    }

    private void ClearAfflictions()
    {
        slowCount = 0;
        slowRate = 0;
        SlowDebuff = 0;
        DeleteAllAttached();
        Release();
    }
}
