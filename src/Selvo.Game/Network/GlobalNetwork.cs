/*
 * Defines the client's error types and keeps two look-up tables, one keyed by error number and one
 * by method name. Both tables start empty, and init fills them through the two properties.
 */
namespace Selvo.Network;

/// <summary>Error types of the client: -555555 no error, -1 no connection, -2 an HTTP error, -3 a reply not understood.</summary>
public static class GlobalNetwork
{
    public const int NUMBER_NIL = -11223344;
    public const int NO_ERROR = -555555;
    public const int CONNECTION_FAILED = -1;
    public const int HTTP_ERROR = -2;
    public const int DATA_ANALYSIS_ERROR = -3;
    public const bool Development = true;

    private static readonly Selvo.Loop.RunLocal<Dictionary<int, bool>> ignoreErrorTypes = new(() => []);
    private static readonly Selvo.Loop.RunLocal<Dictionary<string, int>> ignoreNoNetworkErrMethodMap = new(() => []);

    public static Dictionary<int, bool> ignoreErrorType => ignoreErrorTypes.Value;

    public static Dictionary<string, int> ignoreNoNetworkErrMethods => ignoreNoNetworkErrMethodMap.Value;

    public static void init()
    {
        // Assigning by key lets init run again without a duplicate-key exception. 203 and 206
        // equal kMethodDrop and kMethodRuntimeException in ResponseCode.
        ignoreErrorType[203] = true;
        ignoreErrorType[206] = true;
        ignoreNoNetworkErrMethods["getRedDots"] = 1;
        ignoreNoNetworkErrMethods["antiAddictionAddPlayTime"] = 2;
        ignoreNoNetworkErrMethods["updateSocial"] = 5;
    }

    /// <summary>
    /// Only -555555 means success; 0 counts as an error like any other number.
    /// </summary>
    public static bool hasInternalError(int errType) => errType != NO_ERROR;
}
