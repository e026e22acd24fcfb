using System.Numerics;
using Pasture.Engine.Core;
using Pasture.UI.Framework;
using Pasture.World.Scenes;
using static Pasture.World.Scenes.UiFactory;

namespace Pasture.Services.Promo;

/// <summary>Builds the developer's picture-ad dialog under the "Modal" container.</summary>
public static class TenraAdModalBuilder
{
    public static TenraAdModal Build(Transform container, CloseButton close)
    {
        var modal = MainSceneDialogs.Dialog<TenraAdModal>(container, nameof(TenraAdModal), close,
            new Vector2(TenraAdModal.ImageWidth + 40, TenraAdModal.ImageHeight + 40), out var frame);
        var button = Button(frame, "Button", "webview_item_frame", new Vector2(0.5f, 0.5f), Vector2.Zero,
            new Vector2(TenraAdModal.ImageWidth, TenraAdModal.ImageHeight), modal.OnClick);
        modal._button = button.gameObject;
        return modal;
    }
}
