/*
 * Takes each mission slot from setup through measuring to claim and replacement. Start either sets
 * the slots up afresh or restores them, then schedules MissionCheck, which measures them through
 * MissionRules and hands a cleared one to MissionCleared. Claim pays the stars and calls populate,
 * which draws a replacement, stores its fields and lets SetMissions bring it to life. The working
 * numbers and per-type flags sit in MissionsetsShared, while the lasting slot fields go through
 * MissionSlots, so setup has to keep the two in step.
 */
using Tumblewick.Game.Messages;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Missions;

/// <summary>
/// Keeps the three mission slots: restores them at start, measures them once a second, and draws
/// the next mission from the league's catalogue when one is claimed or skipped.
/// </summary>
public sealed partial class Missionsets : Component
{
    private GameMemory _profile = null!;
    private GameMemoryShared _memory = null!;
    private MissionsetsShared _shared = null!;
    private MissionSlots _slots = null!;
    private MissionDraw _draw = null!;

    // a run on a player's tower holds the missions still: each slot's counter as that run started
    private bool _heldForTowerRun;
    private readonly int[] _counterAtTowerRun = new int[MissionSlots.Count];

    public MissionsetsShared Shared => _shared;


    protected override void Awake()
    {
        _shared = World.Record<MissionsetsShared>();
        _profile = World.GetService<GameMemory>() ?? throw new InvalidOperationException("the profile loads before the missions");
        _memory = _profile.Memory;
        _slots = new MissionSlots(_memory, _profile.Writer);
        _shared.Catalogue = MissionCatalogue.Load(World.ContentRoot ?? ContentLocator.Find() ?? throw new InvalidOperationException("no content folder"));
        _draw = new MissionDraw(_memory, _profile, _shared, World.Log);
        // Registered last, so whoever looks the service up finds the slots, catalogue and draw
        // already in place.
        World.SetService(this);
    }

    protected override void Start()
    {
        // Has to run before either loop below, since both take the slot types and numbers from
        // what it rereads.
        new MissionRestore(_memory, _profile.Writer).RereadSlotsAndCounters();
        // A stored 1 means the slots still need their first setup. Clearing it sends later starts
        // to the restoring branch; SetMissions there would take new start points and lose the
        // progress made.
        if (_profile.Writer.GetInt(StoredKeys.MissionsFirstStart) == 1)
        {
            _profile.Writer.SetInt(StoredKeys.MissionsFirstStart, 0);
            for (var slot = 0; slot < MissionSlots.Count; slot++)
            {
                SetMissions(slot);
            }
        }
        else
        {
            for (var slot = 0; slot < MissionSlots.Count; slot++)
            {
                CurrentMissionSet(slot);
            }
        }
        InvokeRepeating(MissionCheck, 2f, 1f);
        World.Events.Subscribe<RunStarted>(OnRunStarted);
    }

    protected override void OnDestroy() => World.Events.Unsubscribe<RunStarted>(OnRunStarted);

    /// <summary>Restores slot <paramref name="num"/> from the profile after a start; stores nothing.</summary>
    public void CurrentMissionSet(int num)
    {
        var type = _slots.Type(num);
        PlaceInSet(num, type);
        // The numbers of all slots are copied on each call, but only num gets its type, terms and
        // flag, so Start still has to call this once per slot.
        for (var slot = 0; slot < MissionSlots.Count; slot++)
        {
            _shared.CurrenMissionSetProgress[slot] = _slots.Get("MissionProgress", slot);
            _shared.CurrentMissionSetStartPoint[slot] = _slots.Get("MissionStartPoint", slot);
            _shared.AmountNeeded[slot] = _slots.Get("MissionANeeded", slot);
        }
        var info = MissionTypeTable.Find(type);
        // A type without a table entry keeps its place in the set but gets no terms, and its flag
        // is not switched on.
        if (info == null)
        {
            return;
        }
        SetTerms(num, info);
        // A mission completed before the restart stays off, so MissionCheck does not complete and
        // announce it a second time.
        if (_memory.MSComp[num] == 0)
        {
            _shared.SetOn(type, true);
        }
    }

    /// <summary>Draws the next mission for slot <paramref name="MissionNum"/> and sets it up.</summary>
    public void populate(int MissionNum)
    {
        ResetMissions(MissionNum);
        var (entry, target) = _draw.Next(MissionNum);
        var old = _slots.Type(MissionNum);
        // Shifts the history from the oldest end, because starting at Mission4Type would copy one
        // value through all three. With old A and history B, C, D the result is A, B, C, and D
        // drops out.
        _memory.Mission6Type = _memory.Mission5Type;
        _memory.Mission5Type = _memory.Mission4Type;
        _memory.Mission4Type = old;

        // Type, target and stars must be stored before SetMissions, which reads them back from the
        // slot.
        _slots.SetType(MissionNum, entry.Mis);
        _slots.StoreTypeName(MissionNum);
        _slots.Store("MissionANeeded", MissionNum, target);
        _slots.Store("StarsByMis", MissionNum, entry.StarsGiven);
        SetMissions(MissionNum);

        _slots.StoreHistoryName(4, _memory.Mission4Type);
        _slots.StoreHistoryName(5, _memory.Mission5Type);
        _slots.StoreHistoryName(6, _memory.Mission6Type);
        _draw.AdvanceCount();
    }

    /// <summary>Sets slot <paramref name="num"/> up from the profile's slot fields.</summary>
    public void SetMissions(int num)
    {
        // While this is on MissionCheck returns at once, so a half-built slot is not measured with
        // a new target against an old start point.
        _shared.SettingNewMission = true;
        ResetMissions(num);
        var type = _slots.Type(num);
        PlaceInSet(num, type);
        for (var slot = 0; slot < MissionSlots.Count; slot++)
        {
            _shared.AmountNeeded[slot] = _slots.Get("MissionANeeded", slot);
        }
        var info = MissionTypeTable.Find(type);
        if (info != null)
        {
            SetTerms(num, info);
            _shared.SetOn(type, true);
            // Progress begins level with the start point: if StartPoint gives 40, both become 40
            // and the mission opens with no advance.
            var start = MissionCounters.StartPoint(_memory, info);
            _shared.CurrentMissionSetStartPoint[num] = start;
            _shared.CurrenMissionSetProgress[num] = start;
            if (type == MissionTypes.PointsScored)
            {
                _memory.GMPointsScore = _memory.CurrentScore;
            }
            // Counted here and not in CurrentMissionSet, so restoring a mission after a restart
            // does not count as giving it again.
            ProfileFields.SetInt(_memory, info.TimesGivenKey, ProfileFields.GetInt(_memory, info.TimesGivenKey) + 1);
        }
        _slots.Store("MissionStartPoint", num, _shared.CurrentMissionSetStartPoint[num]);
        _slots.Store("StarsByMis", num, _slots.Get("StarsByMis", num));
        _slots.StoreTypeName(num);
        SaveMissionProgress(num, _shared.CurrenMissionSetProgress[num]);
        _profile.Stats.SaveCounting();
        _shared.SettingNewMission = false;
    }

    /// <summary>Measures every slot against its target; runs once a second.</summary>
    public void MissionCheck()
    {
        if (_shared.SettingNewMission || HeldForTowerRun())
        {
            return;
        }
        // MissionSet grows only as slots are set up, so it can be shorter than the slot count.
        for (var slot = 0; slot < MissionSlots.Count && slot < _shared.MissionSet.Count; slot++)
        {
            var type = _shared.MissionSet[slot];
            if (MissionRules.HasRule(type) && _shared.IsOn(type))
            {
                var outcome = MissionRules.Measure(_memory, type, _shared.CurrenMissionSetProgress[slot],
                    _shared.CurrentMissionSetStartPoint[slot], _shared.AmountNeeded[slot]);
                _shared.CurrenMissionSetProgress[slot] = outcome.Progress;
                if (outcome.Cleared)
                {
                    // The flag must go off before MissionCleared, which calls MissionCheck again.
                    // If slot 1 clears, the nested pass skips it and measures the others; with the
                    // flag still on it would clear slot 1 over and over.
                    _shared.SetOn(type, false);
                    MissionCleared(slot);
                }
            }
            SaveMissionProgress(slot, _shared.CurrenMissionSetProgress[slot]);
        }
    }

    /// <summary>Marks slot <paramref name="num"/> complete and checks the others again at once.</summary>
    public void MissionCleared(int num)
    {
        // Completion is recorded before the event goes out, so subscribers already see it, and it
        // is kept during the tutorial, when no event is sent.
        _slots.Store("MissionComplete", num, 1);
        _memory.MSComp[num] = 1;
        // the tutorial keeps the screen to its own bubbles
        if (_memory.TUTORIALENABLED != 1)
        {
            World.Events.Publish(new MissionCompleted(num));
        }
        MissionCheck();
    }

    /// <summary>The slot's stars go to the player and the next mission takes its place.</summary>
    public void Claim(int slot)
    {
        // Measures once more, so counting since the last timed check is included before the slot
        // is replaced.
        MissionCheck();
        // Read before populate, which overwrites StarsByMis with the next mission's stars.
        _shared.StarsByLastMish = _slots.Get("StarsByMis", slot);
        _profile.Leagues.StarAdvance(_shared.StarsByLastMish);
        populate(slot);
    }

    /// <summary>The summary of slot <paramref name="MissionNumber"/> that the mission rows show.</summary>
    public MissionParameters UpdateMissions(int MissionNumber)
    {
        // A number outside the slots is pulled to the nearest one, so -1 shows slot 0. Texts not
        // yet set up come back empty.
        var slot = Math.Clamp(MissionNumber, 0, MissionSlots.Count - 1);
        return MissionParameters.Of(
            _shared.CurrenMissionSetProgress[slot],
            _shared.CurrentMissionSetStartPoint[slot],
            _shared.AmountNeeded[slot],
            _slots.Get("StarsByMis", slot),
            slot < _shared.MissionTexts.Count ? _shared.MissionTexts[slot] : "",
            slot < _shared.MissionDescripText.Count ? _shared.MissionDescripText[slot] : "");
    }

    private void ResetMissions(int slot)
    {
        _slots.Store("MissionComplete", slot, 0);
        _memory.MSComp[slot] = 0;
    }

    private void SaveMissionProgress(int slot, int progress) => _slots.Store("MissionProgress", slot, progress);

    /// <summary>Puts the type into the slot's entry of the set, growing the lists to reach it.</summary>
    private void PlaceInSet(int slot, MissionTypes type)
    {
        // The three lists grow together, so SetTerms may index the texts once this has run for the
        // slot. From empty lists, slot 2 adds three entries and leaves the first two as Null.
        while (_shared.MissionSet.Count <= slot)
        {
            _shared.MissionSet.Add(MissionTypes.Null);
            _shared.MissionTexts.Add("");
            _shared.MissionDescripText.Add("");
        }
        _shared.MissionSet[slot] = type;
    }

    private void SetTerms(int slot, MissionTypeInfo info)
    {
        _shared.MissionTexts[slot] = info.HeaderTerm;
        _shared.MissionDescripText[slot] = info.DescriptionTerm;
    }
}
