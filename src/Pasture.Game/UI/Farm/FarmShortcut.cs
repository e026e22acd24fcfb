using System.Numerics;
using Pasture.Engine.Core;
using Pasture.Engine.UI;
using Pasture.UI.Framework;
using static Pasture.Content.StyleSheet;
using static Pasture.UI.Framework.UiFactory;

namespace Pasture.UI.Farm;

/// <summary>The level-up card that slides up beside the farm button when the cheapest level is affordable.</summary>
internal static class FarmShortcut
{

    public static BaseFarmButton Build(UIManager ui, Transform safe)
    {
        // Its card slides between (300, -480) and (300, -400): this puts it above the farm button, right of the tap
        // gauge and under the menu column; the card is drawn at 0.8 so it fits that gap.
        var panel = Rect("BaseFarmPanel", safe, new Vector2(0.5f, 0f), new Vector2(-56, 680), new Vector2(10, 10));
        panel.SetAsFirstSibling();
        var shortcut = panel.gameObject.AddComponent<BaseFarmButton>();
        var card = Rect("FarmBgImage", panel, Centre, new Vector2(300, -480), new Vector2(280, 150));
        Image(card, "farm_base_data");
        card.localScale = new Vector3(0.8f);
        shortcut._farmBgImage = card;
        var face = Rect("FarmIcon", card, Centre, new Vector2(-84, 20), new Vector2(92, 92));
        Image(face, "farm_base_img");
        shortcut._animalImage = Image(Rect("AnimalImage", face, Centre, new Vector2(0, 4), new Vector2(80, 80)), "main_farm_icon_00");
        shortcut._lvText = Label(card, "LvText", "Lv.1", Centre, new Vector2(-84, -32), new Vector2(100, 28), 22, LightText, outline: true);
        shortcut._seeMoreText = Label(card, "SeeMoreText", "", Centre, new Vector2(-84, -52), new Vector2(100, 18), 15, DarkText);
        shortcut._seeMoreText.bestFit = true;
        shortcut._nameText = Label(card, "NameText", "", Centre, new Vector2(46, 52), new Vector2(160, 30), 22, DarkText, alignment: TextAnchor.MiddleLeft);
        shortcut._nameText.bestFit = true;
        shortcut._perSecText = Label(card, "PerSecText", "", Centre, new Vector2(46, 26), new Vector2(160, 24), 20, RateOrange, alignment: TextAnchor.MiddleLeft);
        shortcut._coinUpText = Label(card, "CoinUpText", "", Centre, new Vector2(12, 2), new Vector2(92, 22), 16, DarkText, alignment: TextAnchor.MiddleLeft);
        shortcut._coinUpText.bestFit = true;
        shortcut._numText = Label(card, "NumText", "", Centre, new Vector2(96, 2), new Vector2(64, 22), 18, GainGreen, alignment: TextAnchor.MiddleRight);
        shortcut._numText.bestFit = true;

        var buttonRt = Rect("LvupButton", card, Centre, new Vector2(46, -40), new Vector2(164, 60));
        var buttonImage = Image(buttonRt, "farm_button_0", raycast: true);
        var button = buttonRt.gameObject.AddComponent<ButtonExtention>();
        button.targetGraphic = buttonImage;
        Image(Rect("Icon", buttonRt, new Vector2(0f, 0.5f), new Vector2(28, 3), new Vector2(32, 32)), "icon_coin");
        shortcut._priceText = Label(buttonRt, "PriceText", "0", Centre, new Vector2(16, 3), new Vector2(110, 40), 24, LightText, outline: true);
        shortcut._priceText.bestFit = true;
        buttonRt.localScale = Vector3.Zero;
        shortcut._lvupButton = button;
        shortcut._farmButtonImage = buttonRt;

        if (ui._baseFarmButton != null)
        {
            shortcut._newLvImage = Tag(ui._baseFarmButton.transform, "NewLvImage", "farm_new_lv", new Vector2(-46, 46));
            shortcut._newGradeImage = Tag(ui._baseFarmButton.transform, "NewGradeImage", "farm_new_grade", new Vector2(46, 46));
        }
        return shortcut;
    }

    private static GameObject Tag(Transform button, string name, string sprite, Vector2 at)
    {
        var rt = Rect(name, button, Centre, at, new Vector2(44, 44));
        Image(rt, sprite);
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }
}
