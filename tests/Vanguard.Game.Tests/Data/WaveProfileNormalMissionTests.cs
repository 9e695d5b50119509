using Vanguard.WaveProfile;

namespace Vanguard.Game.Tests.Data;

/// <summary>Runs the normal missions' wave profile checks as this project's tests.</summary>
public class WaveProfileNormalMissionTests : WaveProfileNormalMissionChecks;
