namespace Pasture.UI.Farm;

/// <summary>The level-up card that slides up beside the farm button when the cheapest level is affordable.</summary>
internal static class FarmShortcut
{
    public static BaseFarmButton Build(UIManager ui, Transform safe)
    {
        // Its card slides between (300, -450) and (300, -410): this keeps it above the farm button, right of the tap
        // gauge and under the menu column, drawn at full size so its smallest caption stays readable. The left
        // column holds the farm's face and level, the right one the name, the income, the gain of the next level
        // (caption over figure, each with the card's whole width) and the level-up button; each text has room for
        // the longest figure the short number format makes ("+999.99ZZZ/sec").
        var panel = Rect("BaseFarmPanel", safe, new Vector2(0.5f, 0f), new Vector2(-56, 680), new Vector2(10, 10));
        panel.SetAsFirstSibling();
        var shortcut = panel.gameObject.AddComponent<BaseFarmButton>();
        var card = Rect("FarmBgImage", panel, Centre, new Vector2(300, -450), new Vector2(220, 144));
        Image(card, "farm_base_data");
        shortcut._farmBgImage = card;
        var face = Rect("FarmIcon", card, Centre, new Vector2(-70, 22), new Vector2(72, 72));
        Image(face, "farm_base_img");
        shortcut._animalImage = Image(Rect("AnimalImage", face, Centre, new Vector2(0, 3), new Vector2(62, 62)), "main_farm_icon_00");
        shortcut._lvText = Fit(Label(card, "LvText", "Lv.1", Centre, new Vector2(-70, -28), new Vector2(76, 24), 20, LightText, outline: true));
        shortcut._seeMoreText = Fit(Label(card, "SeeMoreText", "", Centre, new Vector2(-70, -50), new Vector2(76, 18), 15, DarkText));
        shortcut._nameText = Fit(Label(card, "NameText", "", Centre, new Vector2(36, 54), new Vector2(136, 26), 21, DarkText, alignment: TextAnchor.MiddleLeft));
        shortcut._perSecText = Fit(Label(card, "PerSecText", "", Centre, new Vector2(36, 32), new Vector2(136, 22), 18, RateOrange, alignment: TextAnchor.MiddleLeft));
        shortcut._coinUpText = Fit(Label(card, "CoinUpText", "", Centre, new Vector2(36, 12), new Vector2(136, 20), 16, DarkText, alignment: TextAnchor.MiddleLeft));
        shortcut._numText = Fit(Label(card, "NumText", "", Centre, new Vector2(30, -6), new Vector2(128, 20), 17, GainGreen, alignment: TextAnchor.MiddleRight));

        var buttonRt = Rect("LvupButton", card, Centre, new Vector2(36, -42), new Vector2(140, 48));
        var buttonImage = Image(buttonRt, "farm_button_0", raycast: true);
        var button = buttonRt.gameObject.AddComponent<ButtonExtention>();
        button.targetGraphic = buttonImage;
        Image(Rect("Icon", buttonRt, new Vector2(0f, 0.5f), new Vector2(24, 3), new Vector2(28, 28)), "icon_coin");
        shortcut._priceText = Fit(Label(buttonRt, "PriceText", "0", Centre, new Vector2(14, 3), new Vector2(96, 34), 22, LightText, outline: true));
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

    /// <summary>Shrinks a long figure to its box, never below a readable size.</summary>
    private static Text Fit(Text text)
    {
        text.bestFit = true;
        text.minFontSize = Math.Min(text.fontSize, 13);
        return text;
    }

    private static GameObject Tag(Transform button, string name, string sprite, Vector2 at)
    {
        var rt = Rect(name, button, Centre, at, new Vector2(44, 44));
        Image(rt, sprite);
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }
}
