/*
 * Builds the draggable seat card that LevelTemplateBuilder hands to Level as its seat prefab. The
 * card is a canvas rectangle, but the figure inside it is a world sprite with its own collider, so
 * it can leave the strip while the card stays behind. DragSeatItem sits on the figure and is the
 * hub: touch selection calls it, the reaction face follows it, and Seat holds it with the name
 * label and the figure's renderer. No character is filled in here; the name is empty and the
 * figure has no sprite yet.
 */
using System.Numerics;
using Seatwise.Engine.Animation;
using Seatwise.Engine.Audio;
using Seatwise.Engine.Core;
using Seatwise.Engine.Input;
using Seatwise.Engine.Physics2D;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.Tweening;
using Seatwise.Game.Puzzle;

namespace Seatwise.Game.Scenes.Levels;

/// <summary>
/// The seat card: a card in the strip with the character's figure (a world sprite that can be dragged onto the
/// picture), its reaction emoji and its name under it.
/// </summary>
internal static class SeatCardTemplate
{
    public static Template Create(LevelArt art) => new("Seat", () => Build(art));

    private static SceneObject Build(LevelArt art)
    {
        var card = new SceneObject("Seat", rectTransform: true);
        card.RectTransform.Set(UiBuilder.Centre, UiBuilder.Centre, UiBuilder.Centre, Vector2.Zero,
            new Vector2(LevelLook.SeatCardWidth, LevelLook.SeatCardHeight));
        UiBuilder.Image(card, LevelLook.Panel, art.SeatCard, UiBuilder.Sliced(art.SeatCard));

        var home = UiBuilder.Rect("FigureHome", card.Transform, UiBuilder.Centre, new Vector2(0, 30), new Vector2(180, 180));
        var figure = new SceneObject("Figure", home.Transform);
        figure.Transform.LocalScale = DragSeatItem.RestingScale;
        var renderer = figure.AddComponent(new SpriteRenderer { SortingOrder = DragSeatItem.RestingOrder });
        // The collider is in the figure's own units, so on screen it shrinks and grows with the
        // figure's scale.
        figure.AddComponent(new BoxCollider2D { Size = new Vector2(5.2f, 6.4f) });
        figure.AddComponent(new TouchSelectable());
        figure.AddComponent(new DragMove());

        var emoji = new SceneObject("Emoji", figure.Transform);
        // Half the collider's width to the right and just under its top. As a child of the figure,
        // the emoji moves and scales with it.
        emoji.Transform.LocalPosition = new Vector3(2.6f, 2.8f, 0);
        emoji.Transform.LocalScale = new Vector3(0.55f, 0.55f, 1);
        // Reactions only ever show on the picture, so a zoomed picture cuts them to its frame like the figures.
        var emojiRenderer = emoji.AddComponent(new SpriteRenderer { SortingOrder = 12, MaskInteraction = MaskInteraction.VisibleInsideMask });
        emoji.SetActive(false);

        var wrong = figure.AddComponent(new AudioSource { Clip = art.WrongSound, PlayOnAwake = false, Output = art.SoundGroup });
        var drag = figure.AddComponent(new DragSeatItem
        {
            seat = card.Transform,
            emojiRenderer = emojiRenderer,
            wrong = wrong,
        });
        // Added only now because it needs the finished drag component, which in turn needed the
        // emoji's renderer.
        emoji.AddComponent(new ReactionFace { figure = drag, home = home.Transform });
        drag.correctPlaceEmoji.AddRange(art.CorrectEmoji);
        drag.wrongPlaceEmoji.AddRange(art.WrongEmoji);
        // The lookup cannot give null, as the component was added to this figure above.
        figure.GetComponent<TouchSelectable>()!.OnSelected.AddWired(drag.OnItemDrag);

        var nameObject = UiBuilder.Rect("Name", card.Transform, new Vector2(0.5f, 0), new Vector2(0, 42), new Vector2(190, 64));
        var name = UiBuilder.Label(nameObject, "", 36, LevelLook.Ink, bold: true);
        // A long name shrinks from 36 to 22 at the least to fit its single line.
        name.AutoSize = true;
        name.MinFontSize = 22;
        name.WordWrap = false;

        card.AddComponent(new Seat { characterNameText = name, characterSpriteIcon = renderer, dragSeatItem = drag });
        card.AddComponent(new PresetAnimation()).Add("Show", () =>
            card.Transform.TweenPunchScale(new Vector3(0.18f, 0.18f, 0), 0.45f, 8).SetLink(card));
        return card;
    }
}
