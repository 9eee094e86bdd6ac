/*
 * Describes how a clue card is built, as a template whose factory runs Build with the shared level
 * art. Build lays out the background, text, tick and cross-out line, then hands them to the
 * QuestionText and Question components that control them. The tick and the line start hidden, and
 * the card's button reports presses to the Question.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.UI;
using Seatwise.Game.Puzzle;

namespace Seatwise.Game.Scenes.Levels;

/// <summary>The clue card: the clue's text with tappable names, a tick and a cross-out line once it is solved.</summary>
internal static class ClueCardTemplate
{
    public static Template Create(LevelArt art) => new("Question", () => Build(art));

    private static SceneObject Build(LevelArt art)
    {
        var card = new SceneObject("Question", rectTransform: true);
        card.RectTransform.Set(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(980, LevelLook.ClueCardHeight));
        UiBuilder.Image(card, LevelLook.Panel, art.ClueCard, UiBuilder.Sliced(art.ClueCard), raycast: true);
        card.AddComponent(new CanvasGroup());

        // The wide right margin of 92 keeps the text clear of the tick, which is 60 wide and
        // placed 46 in from the right edge.
        var labelObject = UiBuilder.Stretch("Text", card.Transform, left: 28, bottom: 10, right: 92, top: 10);
        var label = labelObject.AddComponent(new RichTextLabel
        {
            FontSize = LevelLook.ClueFontSize,
            Color = LevelLook.Ink,
            Alignment = Alignment.MiddleLeft,
            WordWrap = true,
            RaycastTarget = false,
            LinkColor = LevelLook.Link,
            LinkBold = true,
        });

        var tick = UiBuilder.Rect("Tick", card.Transform, new Vector2(1, 0.5f), new Vector2(-46, 0), new Vector2(60, 60));
        // White leaves the sprite's own colours unchanged; without a sprite, the tint gives the
        // plain shape its green.
        UiBuilder.Image(tick, art.Tick is null ? LevelLook.Tick : Color.White, art.Tick);
        tick.SetActive(false);
        var cross = new SceneObject("CrossLine", card.Transform, rectTransform: true);
        // The line stretches with the card, 104 shorter and shifted 32 to the left. On a card 980
        // wide it is 876 long, running from 20 to 896, so it stops short of the tick's side.
        cross.RectTransform.Set(new Vector2(0, 0.5f), new Vector2(1, 0.5f), UiBuilder.Centre, new Vector2(-32, 0), new Vector2(-104, 8));
        UiBuilder.Image(cross, LevelLook.Ink.WithAlpha(0.55f), art.CrossLine);
        cross.SetActive(false);

        // The label and both marks must exist by now, because these components receive them as
        // references.
        var text = card.AddComponent(new QuestionText { textLabel = label });
        var question = card.AddComponent(new Question { text = text, tick = tick, crossLine = cross });
        // In pencil mode the card is a button; its tint shows the press only, so a solved card keeps its look.
        var button = card.AddComponent(new Button
        {
            Colors = new ColorBlock(Color.White, Color.White, new Color(0.85f, 0.85f, 0.85f), Color.White, Color.White),
        });
        button.OnClick.AddWired(question.OnQuestionClicked);
        return card;
    }
}
