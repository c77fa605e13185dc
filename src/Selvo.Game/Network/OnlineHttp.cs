/*
 * Sends one request through RpcManager and passes the outcome to one of two callbacks. The call
 * method stores the request and its callbacks in fields, and onResponse reads them back, so an
 * object serves one call at a time. The base class leaves the loading indicator empty;
 * OnlineHttpEx overrides the two hooks to show and hide it.
 */
using Selvo.GameCore;
using Selvo.Shell;

namespace Selvo.Network;

/// <summary>
/// A request with its screen lock: from <see cref="call"/> until the reply, the key "LOCK_HTTP_REQUEST" is held,
/// and a reply slower than <see cref="fastRequestTimeLimit"/> shows the loading indicator. Both are released before
/// either callback runs.
/// </summary>
public class OnlineHttp
{
    public string requestName = "";
    public OnlineHttpParams requestParams = new();
    public Action<HTTPResponse>? onSuccess;
    public Action<int, int>? onFail;

    /// <summary>Seconds.</summary>
    public float fastRequestTimeLimit = 0.5f;

    public DelayTimer? fastRequestTimer;

    public void call(string requestName, OnlineHttpParams requestParams, Action<HTTPResponse>? onSuccess, Action<int, int>? onFail)
    {
        this.requestName = requestName;
        this.requestParams = requestParams;
        this.onSuccess = onSuccess;
        this.onFail = onFail;
        // A silent request takes neither lock nor timer. The reply tests the same flag, so it must
        // not change in between, or the lock would be left held.
        if (!requestParams.silence)
        {
            ShortcutUtil.lockScreen(LockScreenEnum.LOCK_HTTP_REQUEST);
            startFastRequestTimer();
        }
        RpcManager.Instance.sendOnlineRequest(requestName, requestParams, onResponse);
    }

    /// <summary>
    /// Leaves the screen lock and the callbacks alone; a later reply still handles both.
    /// </summary>
    public void dispose()
    {
        stopFastRequestTimer();
        _stopHttpLoadingAnim();
    }

    public void onResponse(string name, HTTPResponse? response, int errType, int errCode)
    {
        if (!requestParams.silence)
        {
            ShortcutUtil.unlockScreen(LockScreenEnum.LOCK_HTTP_REQUEST);
            stopFastRequestTimer();
            _stopHttpLoadingAnim();
        }
        // The error type alone decides the branch; no error with a null response runs neither
        // callback.
        if (GlobalNetwork.hasInternalError(errType)) onLoadingError(errType, errCode);
        else if (response is not null) onLoadingComplete(response);
        // Cleared after the callback has run, so a callback that starts another request needs
        // another object, or its new callbacks are lost here.
        onSuccess = null;
        onFail = null;
    }

    public void onLoadingError(int errType, int errCode) => onFail?.Invoke(errType, errCode);

    public void onLoadingComplete(HTTPResponse response) => onSuccess?.Invoke(response);

    public void startFastRequestTimer()
    {
        // Keeps at most one timer pending.
        stopFastRequestTimer();
        fastRequestTimer = new DelayTimer(fastRequestTimeLimit, () =>
        {
            fastRequestTimer = null;
            _playHttpLoadingAnim();
        });
        fastRequestTimer.start();
    }

    public void stopFastRequestTimer()
    {
        fastRequestTimer?.stop();
        fastRequestTimer = null;
    }

    protected virtual void _playHttpLoadingAnim()
    {
    }

    protected virtual void _stopHttpLoadingAnim()
    {
    }
}

/// <summary>A request that shows the loading indicator while a slow reply is awaited.</summary>
public class OnlineHttpEx : OnlineHttp
{
    public bool playNowLoading { get; private set; }

    protected override void _playHttpLoadingAnim()
    {
        playNowLoading = true;
        ShortcutUtil.showLoading(LoadingEnum.OnlineHttpEx_PlayHttpLoadingAnim);
    }

    protected override void _stopHttpLoadingAnim()
    {
        // Replies faster than the limit also come here: at 0.3 s the timer never fired, so there
        // is nothing to hide.
        if (!playNowLoading) return;
        ShortcutUtil.hideLoading(LoadingEnum.OnlineHttpEx_PlayHttpLoadingAnim);
        playNowLoading = false;
    }
}
