/*
 * Names the ad placements that callers hand to AdManager, which passes them on as the ad_id of the
 * ad_call and ad_revenue events. The prefix does not settle the kind: AD_return_menu is an
 * interstitial, and the AdManager method called decides.
 */
namespace Askew.Game;

/// <summary>The puzzle mode's ad placements, as analytics knows them.</summary>
public static class AdDefine
{
    // Rewarded videos.
    public const string AD_no_magnitier = "no_magnitier";
    public const string AD_no_magnitier_skip = "no_magnitier_skip";
    public const string AD_no_magnitier_time = "no_magnitier_time";
    public const string AD_completed_win = "completed_win";
    public const string AD_free_shop_magnitier = "free_shop_magnitier";
    public const string AD_free_shop_time = "free_shop_time";
    public const string AD_unlock_current_level = "unlock_current_level";
    public const string AD_unlock_all_levels = "unlock_all_levels";

    // Interstitials.
    public const string Ins_enter_next = "enter_next";
    public const string AD_return_menu = "return_menu";
    public const string Ins_replay = "replay";
}
