namespace Selvo.Network;

/// <summary>Hands each request to a processor of its own, so that overlapping requests answer their own callers.</summary>
public sealed class RpcTransponder
{
    /// <summary>The processor of the latest request.</summary>
    public RpcProcessor? processor;

    public void call(string name, OnlineHttpParams requestParams, OnHttpResponse handler)
    {
        processor = new RpcProcessor { rpcTransponder = this };
        processor.initExternalParams(name, requestParams, handler);
        doCallProcess(true);
    }

    public void doCallProcess(bool immediately) => processor?.process(immediately);
}
