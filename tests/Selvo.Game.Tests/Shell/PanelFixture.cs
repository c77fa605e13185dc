using Selvo.GameCore;
using Selvo.Messaging;
using Selvo.Scene;

namespace Selvo.Shell;

/// <summary>Opens a panel family by hand: binds the view, registers its proxy and mediator as the panel manager does.</summary>
internal static class PanelFixture
{
    public static TPanel Open<TPanel>(BasePanelVO vo, SceneObject root, Func<string, Proxy> proxy, Func<string, TPanel, Mediator> mediator)
        where TPanel : BasePanel
    {
        var panel = (TPanel)Activator.CreateInstance(typeof(TPanel), root, null)!;
        panel.setPanelVO(vo);
        panel.setMediatorId(vo.mediatorId);
        panel.init();
        var facade = GameEngine.Instance.Facade;
        facade.RegisterProxy(proxy(vo.panelProxyId));
        facade.RegisterMediator(mediator(vo.mediatorId, panel));
        return panel;
    }
}
