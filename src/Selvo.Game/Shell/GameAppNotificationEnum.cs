/*
 * Supplies the strings by which senders and handlers of application notifications find each other.
 * GameAppMediator lists some of them as its interests and switches on them, and GameInitializer
 * binds the two skin names to commands. A name the mediator is to handle needs both an interest
 * entry and a case there.
 */
namespace Selvo.Shell;

/// <summary>The application's notification names. A few values differ from their field names; the value travels.</summary>
public static class GameAppNotificationEnum
{
    /// <summary>
    /// Being const keeps each concatenation a compile-time constant, which the mediator's case
    /// labels require.
    /// </summary>
    private const string P = "GameAppNotificationEnum.";
    public const string SHOW_PANEL = P + "SHOW_PANEL";
    public const string CLOSE_PANEL = P + "CLOSE_PANEL";
    public const string LOCK_SCREEN = P + "LOCK_SCREEN";
    public const string UNLOCK_SCREEN = P + "UNLOCK_SCREEN";
    public const string SHOW_LOADING = P + "SHOW_LOADING";
    public const string HIDE_LOADING = P + "HIDE_LOADING";
    /// <summary>
    /// The body picks the HeroCarType; any other body, null included, spawns normalCar.
    /// </summary>
    public const string SPAWN_HERO = P + "SPAWN_HERO";
    public const string CLEAR_HERO = P + "CLEAR_HERO";
    public const string SPAWN_SINGLE_ENEMY = P + "SPAWN_SINGLE_ENEMY";
    /// <summary>
    /// Travels as "GameAppNotificationEnum.CLEAR_SINGLE_ENEMEY", so code comparing text must use
    /// that spelling.
    /// </summary>
    public const string CLEAR_SINGLE_ENEMY = P + "CLEAR_SINGLE_ENEMEY";
    public const string CLEAR_ENEMIES = P + "CLEAR_ENEMIES";
    public const string BEFORE_LEVEL_COMPLETED = P + "BEFORE_LEVEL_COMPLETED";
    public const string LEVEL_COMPLETED = P + "LEVEL_COMPLETED";
    public const string RESET_CAMERA = P + "RESET_CAMERA";
    /// <summary>
    /// Travels as "GameAppNotificationEnum.ADD_SINGLE_ENEMY"; a search of logged names for the
    /// field name finds nothing.
    /// </summary>
    public const string ENEMY_CAR_COUNT_CHANGED = P + "ADD_SINGLE_ENEMY";
    public const string ADD_ALL_ENEMIES = P + "ADD_ALL_ENEMIES";
    public const string HERO_CAR_ENTER_RUNNING = P + "HERO_CAR_ENTER_RUNNING";
    /// <summary>
    /// The body must be a bool, otherwise the mediator ignores the notification.
    /// </summary>
    public const string SET_GAME_PLAYABLE = P + "SET_GAME_PLAYABLE";
    public const string FAIL_LEVEL_GIVE_UP = P + "FAIL_LEVEL_GIVE_UP";
    public const string FAIL_LEVEL_CONTINUE = P + "FAIL_LEVEL_CONTINUE";
    public const string MERGE_ENEMY = P + "MERGE_ENEMY";
    public const string SHOW_COMBO_TIP = P + "SHOW_COMBO_TIP";
    public const string COIN_CAR_MERGED = P + "COIN_CAR_MERGED";
    public const string SHOW_REWARD_POPUP = P + "SHOW_REWARD_POPUP";
    public const string SHOW_LEVEL_REWARD_FLY_ANIM = P + "SHOW_LEVEL_REWARD_FLY_ANIM";
    public const string MAINPANEL_ANIM_DISPLAY = P + "UPDATE_MAINPANEL_DISPLAY";
    public const string CHANGE_ENEMY_SKIN = P + "CHANGE_ENEMY_SKIN";
    public const string CHANGE_SCENE_SKIN = P + "CHANGE_SCENE_SKIN";
    public const string UPDATE_GAME_LEVEL = P + "UPDATE_GAME_LEVEL";
    public const string BOUGHT_NEW_CAR = P + "BOUGHT_NEW_CAR";
    public const string BOUGHT_NEW_SCENE = P + "BOUGHT_NEW_SCENE";
    public const string VIBRATE = P + "VIBRATE";
    /// <summary>
    /// Starts the level-complete sequence in the mediator, unlike UPDATE_GAME_LEVEL, which is not
    /// among its interests.
    /// </summary>
    public const string UPDATE_GAME_LEVEL_DATA = P + "UPDATE_GAME_LEVEL_DATA";
    public const string CHECK_RED_DOT = P + "CHECK_RED_DOT";
    public const string ADD_DEBUG_INFO = P + "ADD_DEBUG_INFO";
    public const string MAKE_WITHDRAW_REDOT_INVISIBLE = P + "MAKE_WITHDRAW_REDOT_INVISIBLE";
}
