namespace Selvo.Shell;

/// <summary>The one address every panel mediator accepts besides its own id.</summary>
public static class MVCNotificationTypeEnum
{
    public const string global = "MVCNotificationTypeEnum.global";
}

/// <summary>Screen-lock keys, counted by the loading panel.</summary>
public static class LockScreenEnum
{
    public const string LOCK_HTTP_REQUEST = "LOCK_HTTP_REQUEST";
    public const string AssetsManager_LoadAssetsLockScreen = "AssetsManager_LoadAssetsLockScreen";
    public const string LOCK_COMMON_SHOW = "LOCK_COMMON_SHOW";
    public const string LOCK_LEVEL_EXPLOSION = "LOCK_LEVEL_EXPLOSION";
    public const string LOCK_HERO_CAR_COUNT_0 = "LOCK_HERO_CAR_COUNT_0";
    public const string LOCK_PANEL_FADE_ANIM = "LOCK_PANEL_FADE_ANIM";
    public const string LOCK_LEVEL_ANIM_PLAYING = "LOCK_LEVEL_ANIM_PLAYING";
}

/// <summary>Now-loading keys, counted by the loading panel.</summary>
public static class LoadingEnum
{
    public static readonly string OnlineHttpEx_PlayHttpLoadingAnim = "OnlineHttpEx_PlayHttpLoadingAnim";
    public static readonly string AssetsManager_LoadAssetsNowLoading = "AssetsManager_LoadAssetsNowLoading";
}
