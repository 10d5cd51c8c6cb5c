namespace Tormhaven.Game;

/// <summary>The tabs of the mission screen; only the daily tab has missions.</summary>
public enum MissionTab
{
    Daily = 0,
    Weekly = 1,
}
