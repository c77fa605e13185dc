namespace Selvo.Network;

/// <summary>Fixed values of the event-report client. The server's address is a setting, see <see cref="NetworkSettings"/>.</summary>
public static class NetworkConfig
{
    public const string GameName = "Selvo";

    /// <summary>Seconds a request may take before it counts as a failed connection.</summary>
    public const int REQUEST_TIME_OUT = 5;

    /// <summary>The server's base address, an HTTPS URL whose path is "/plovent"; empty while unset.</summary>
    public static string BASE_URL => NetworkSettings.Instance.baseUrl ?? "";
}

public static class RespondCodeEnum
{
    /// <summary>The status given to a request that got no HTTP reply at all.</summary>
    public const int REQUEST_TIME_OUT = 0;
}

public static class SendingPriority
{
    public const string kHigh = "high";
    public const string kNormal = "normal";
    public const string kLow = "low";
}

/// <summary>The server's result codes.</summary>
public static class ResponseCode
{
    public const int kSuccess = 200;
    public const int kNoSuchMethod = 201;
    public const int kIllegalArgument = 202;
    public const int kMethodDrop = 203;
    public const int kNoSuchAuthority = 204;
    public const int kMethodForbidden = 205;
    public const int kMethodRuntimeException = 206;
    public const int kGameDataVerifyFailedStartCode = 770651;
    public const int kGameDataVerifyFailedFinishCode = 770664;
    public const int kRegisterLimit = 770330;
    public const int kHasCompleteQuest = 770776;
    public const int kRealnameCodeStart = 1000000;
    public const int kRealnameTrialTimeLimit = 1000001;
    public const int kRealnameTimeLimit = 1000002;
    public const int kRealnameForbiddenTime = 1000003;
}
