/*
 * Gives the shapes that JSON replies are read into; RpcProcessor first reads a status 200 reply as
 * CommonResponse, whatever richer type the caller wants.
 */
namespace Selvo.Network;

/// <summary>The members every reply carries; "code" is "0" on success.</summary>
public class CommonResponse
{
    public string code = "";
    public string msg = "";
    public string timeStamp = "";
}

public sealed class LoginResponse
{
    public string code = "";
    public string msg = "";
}

public sealed class ShopInfoResponse : CommonResponse
{
    public List<ShopInfo> data = [];
}

public sealed class ShopInfo
{
    public int id;
    public string name = "";
    public string info = "";
    public int costs;
    public string img = "";
}
