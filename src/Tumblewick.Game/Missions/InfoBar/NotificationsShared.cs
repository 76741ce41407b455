namespace Tumblewick.Game.Missions.InfoBar;

/// <summary>The notice numbers waiting to be shown, and how long a shown notice stays.</summary>
public sealed class NotificationsShared
{
    public List<int> NotList = [];
    public float livetimer = 3f;
}
