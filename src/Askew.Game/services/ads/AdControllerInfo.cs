using Talmerk.Kivo;

namespace Askew.Game;

/// <summary>This game's ad pacing: the online parameter of the player's A/B group, and the count of levels passed.</summary>
public sealed class AdControllerInfo : AdController
{
    private const int NoLevelLimit = -1;

    /// <summary>The first cool-down starts here.</summary>
    public AdControllerInfo() => InitConfig();

    public override string OnGetConfigJson() => Kivo.Instance.GetOnlineParam(AbTest006.GetAdOnlineParamName());

    /// <summary>The value given for exactly this scene, or 0.</summary>
    public int GetInsAutoCd(string scene) =>
        (InitConfig().insCtrlMap.GetValueOrDefault(scene) ?? OnGetDefConfig().insCtrlMap.GetValueOrDefault(scene))?.autoCd ?? 0;

    protected override int OnGetLevelNum(string scene) => scene == DefScene ? CfgManager.I.GetTotalPass() : NoLevelLimit;

    protected override CtrlConfig OnGetDefConfig() => new() { insCtrlMap = { [DefScene] = new() } };
}
