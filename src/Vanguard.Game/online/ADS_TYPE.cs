namespace Vanguard.Game.online;

/// <summary>Which house-ad list the loader asks the server for.</summary>
public enum ADS_TYPE
{
    KELVO_NORMAL = 0,
    KELVO_ENGLISH = 1,
    VAD = 2,
}
