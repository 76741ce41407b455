using Tumblewick.Game.Profile;

namespace Tumblewick.Game.Missions;

/// <summary>The three mission slots as the menus and the checks read them.</summary>
public sealed class MissionsetsShared
{
    /// <summary>The type of each slot, one entry per slot set up so far.</summary>
    public List<MissionTypes> MissionSet = [];

    public int[] AmountNeeded = new int[MissionSlots.Count];
    public int[] CurrentMissionSetStartPoint = new int[MissionSlots.Count];
    public int[] CurrenMissionSetProgress = new int[MissionSlots.Count];

    /// <summary>Header and description terms of each slot.</summary>
    public List<string> MissionTexts = [];
    public List<string> MissionDescripText = [];

    /// <summary>
    /// The per-type progress flags ("MetalCountOn", "WoodCountOn" …, named in the type table), by
    /// type value: on while a slot holds that type and its mission is not complete.
    /// </summary>
    public bool[] ProgressOn = new bool[(int)MissionTypes.Null + 1];

    /// <summary>True while a slot is being set up; the checks leave the slots alone meanwhile.</summary>
    public bool SettingNewMission;

    public MissionCatalogue? Catalogue;
    public IReadOnlyList<MissionStat>? SCurrentMissionLeague;

    /// <summary>The league order as it stood when the current draw began.</summary>
    public List<int> MishL = [];

    public int StarsByLastMish;
    public bool Mish1SSed, Mish2SSed, Mish3SSed;

    public bool IsOn(MissionTypes type) => ProgressOn[(int)type];

    public void SetOn(MissionTypes type, bool on) => ProgressOn[(int)type] = on;
}
