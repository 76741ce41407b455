/*
 * Carries one type's settings as plain data and derives its localisation terms on demand: a
 * `HeaderField` of "PigShotHeader" gives "Menu/PigShotHeader".
 */
using Tumblewick.Game.Profile;

namespace Tumblewick.Game.Missions;

/// <summary>One mission type's row of <see cref="MissionTypeTable"/>.</summary>
public sealed record MissionTypeInfo(
    MissionTypes Type,
    string TimesGivenKey,
    bool MeasuresFromZero,
    string ProgressFlag,
    string HeaderField,
    string DescriptionField)
{
    public string HeaderTerm => MissionTypeTable.TermPrefix + HeaderField;

    public string DescriptionTerm => MissionTypeTable.TermPrefix + DescriptionField;
}
