/*
 * Turns a level definition into a tree of scene objects that Level then drives. Create wraps Build
 * in a template. Build makes the world half first (picture, places, mask), then stacks the canvas
 * controls downwards from the picture's lower edge, and at the end adds Level with references to
 * the parts it drives. Both halves rest on one scale, the world units a canvas unit covers, worked
 * out from the camera's framing. Canvas children are made in drawing order, so moving a call in
 * Build can change what covers what. Pieces that show only later, such as banners, covers and
 * confetti, are built inactive.
 */
using System.Numerics;
using Seatwise.Engine.Animation;
using Seatwise.Engine.Audio;
using Seatwise.Engine.Core;
using Seatwise.Engine.Physics2D;
using Seatwise.Engine.Randomness;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.Tweening;
using Seatwise.Engine.UI;
using Seatwise.Game.Content;
using Seatwise.Game.Events;
using Seatwise.Game.PowerUps;
using Seatwise.Game.Scenes.Art;
using Seatwise.Game.Puzzle;

namespace Seatwise.Game.Scenes.Levels;

/// <summary>
/// Builds a level's object tree from its level file: the picture with its places in the world, and a canvas seen
/// through the camera with the level number, hearts, zoom bar, seat strip and clue list.
/// </summary>
internal sealed class LevelTemplateBuilder(LevelDefinition definition, LevelArt art, Template seatCard, Template clueCard, GameEvent languageChange)
{
    /// <summary>
    /// The height of the canvas in its own units, which the camera's whole view (twice its
    /// orthographic size) is taken to fill. At size 9.6 one canvas unit is 19.2 / 1920 = 0.01 world
    /// units.
    /// </summary>
    private const float CanvasHeight = 1920;
    private const float StripHeight = 290;
    private const float StripWidth = 1040;
    /// <summary>
    /// BuildStrip places the content's parent from this number, so it has to stay equal to the x
    /// that the set-up slides the content to.
    /// </summary>
    private const float SlideTarget = 1200;
    private const float StripMargin = 16;
    private const float EdgeZone = 150;
    private const float CardSpacing = 16;
    private const float HintDepth = 4;
    /// <summary>
    /// The plate numbers are in three kinds of unit. PlateFont, PlateMinFont, PlateHeight and
    /// PlatePadding are in the plate's own units, PlateFontOnScreen is in canvas units, and
    /// PlateMaxWidth, PlateGap and PlateLift are in world units. NameBannerSize is the scale that
    /// ties them together.
    /// </summary>
    private const float PlateFont = 40;
    private const float PlateMinFont = 35;
    private const float PlateFontOnScreen = 32;
    private const float PlateHeight = 60;
    private const float PlatePadding = 8;
    private const float PlateMaxWidth = 2.4f;
    private const float PlateGap = 0.06f;
    private const float PlateLift = 0.04f;
    private const float HintInset = 40;
    private const float HintSize = 80;

    /// <summary>
    /// Passes Build on as a delegate, so each run of it makes a fresh tree with its own root and
    /// closures.
    /// </summary>
    public Template Create() => new($"Level {definition.Id}", Build);

    private SceneObject Build()
    {
        var root = new SceneObject($"Level {definition.Id}");
        var picture = BuildPicture(root);
        var places = new SceneObject("Places", picture.Transform);
        foreach (var place in definition.Places) BuildPlace(place, places.Transform);
        var figures = new SceneObject("Figures", picture.Transform);

        // The mask is a child of the root, not of the picture, so scaling or moving the picture
        // leaves the frame where it is. It uses the same sprite as the picture, which makes the
        // two match at scale 1.
        var mask = new SceneObject("PictureMask", root.Transform);
        mask.AddComponent(new SpriteMask { Sprite = PictureSprite() });

        var canvas = BuildCanvas(root, out var ui);
        // The controls are stacked down from here, in canvas units measured up from the bottom
        // edge. With the picture's edge at 760, the zoom bar is centred on 712, the strip runs
        // from 664 to 374 and the clue list from 354 to 24. The framing must keep this value above
        // 430 (96 + 290 + 20 + 24) for the clue list to have any height.
        var top = ui.PictureBottom;

        var levelNumber = BuildLevelNumber(canvas);
        var hearts = BuildHearts(canvas);
        var (zoom, plus, minus) = BuildZoomBar(canvas, top - 48);
        var stripTop = top - 96;
        var (strip, seats, leftSide, rightSide) = BuildStrip(canvas, stripTop - StripHeight / 2);
        // The pencil's cover goes under the clue list, which it leaves pressable; the magnifier's covers it too.
        var pencilBlockage = BuildBlockage(canvas, "PencilBlockage");
        var (questions, questionSlider) = BuildClues(canvas, 24, stripTop - StripHeight - 20);
        var magnifierBlockage = BuildBlockage(canvas, "MagnifierBlockage");
        // Made after the other canvas children, so that the confetti falls in front of them.
        var celebration = BuildCelebration(canvas);

        var correct = root.AddComponent(new AudioSource { Clip = art.CorrectSound, PlayOnAwake = false, Output = art.SoundGroup });
        var levelQuestions = root.AddComponent(new LevelQuestions());
        foreach (var question in definition.Questions) levelQuestions.questions.Add(ToQuestionData(question));

        // The level type is cast by number, so the definition's values and Level.LevelType must
        // keep the same numbering. The parent for the figures is handed over empty, while the
        // places are already built.
        var level = root.AddComponent(new Level
        {
            levelType = (Level.LevelType)(int)definition.LevelType,
            seatPrefab = seatCard,
            questionPrefab = clueCard,
            referenceObjectsParent = places.Transform,
            brokenObjectsParent = figures.Transform,
            scrollRect = strip,
            seatsParent = seats,
            questionsParent = questions,
            levelHearts = hearts,
            mainLevelImage = picture.Transform,
            questionSlider = questionSlider,
            zoomSlider = zoom,
            zoomSliderPlusButton = plus,
            zoomSliderMinusButton = minus,
            celebrationParticles = celebration,
            magnifierBlockage = magnifierBlockage,
            pencilBlockage = pencilBlockage,
            levelNumber = levelNumber,
            correct = correct,
            levelQuestions = levelQuestions,
            leftSide = leftSide,
            rightSide = rightSide,
            seatedCharacterSize = LevelLook.SeatedCharacterSize,
            seatedCharacterNameBannerSize = NameBannerSize,
        });
        // These handlers are methods of the Level just made, so the wiring has to follow it. The
        // slider was put at 1 before this, without a notification, so the handler hears only of
        // later changes.
        zoom.OnValueChanged.AddWired(level.OnSliderValueChange);
        plus.OnClick.AddWired(level.SliderPlusClicked);
        minus.OnClick.AddWired(level.SliderMinusClicked);
        SceneWiring.Listen(root, languageChange, level.OnLanguageChanged);
        // These are the same camera values that BuildCanvas and NameBannerSize calculate with.
        // Framing the level differently here would move the picture's edge away from the controls
        // laid out against it.
        root.AddComponent(new LevelCamera
        {
            levelTransform = new Vector3(definition.Camera.LevelTransform.X, definition.Camera.LevelTransform.Y, definition.Camera.LevelTransform.Z),
            cameraOrthoGraphicSize = definition.Camera.CameraOrthoGraphicSize,
        });
        return root;
    }

    /// <summary>
    /// Width and height are in world units, as BuildCanvas also treats them, and become pixels at
    /// 100 to the unit: a picture 10 wide is asked for at 1000 pixels.
    /// </summary>
    private Sprite PictureSprite() =>
        UiBuilder.Art("art/" + definition.Picture.Art, definition.Picture.Width * 100, definition.Picture.Height * 100);

    private SceneObject BuildPicture(SceneObject root)
    {
        var picture = new SceneObject("Picture", root.Transform);
        // A zoomed picture is cut to its frame, the picture's own rectangle at the smallest zoom (the picture mask).
        picture.AddComponent(new SpriteRenderer { Sprite = PictureSprite(), SortingOrder = -10, MaskInteraction = MaskInteraction.VisibleInsideMask });
        return picture;
    }

    private void BuildPlace(PlaceDefinition place, Transform parent)
    {
        var scale = LevelLook.SeatedCharacterSize;
        var o = new SceneObject(place.SeatId.ToString(System.Globalization.CultureInfo.InvariantCulture), parent);
        o.Transform.LocalPosition = new Vector3(place.Center.X, place.Center.Y, 0);
        o.Transform.LocalScale = new Vector3(scale, scale, 1);
        // The object is scaled by the seated character's size, so its colliders are divided by it
        // to cover the place's true size. At a scale of 0.5, a place 2 wide gets a collider 4
        // wide, which is 2 again in the world.
        var size = new Vector2(place.Size.X, place.Size.Y) / scale;
        o.AddComponent(new BoxCollider2D { Size = size });
        o.AddComponent(new SpriteRenderer { SortingOrder = 2, Color = Color.White.WithAlpha(0.6f), Enabled = false, MaskInteraction = MaskInteraction.VisibleInsideMask });
        // Made before the banner because child order follows creation order, and this one is to
        // come first.
        BuildMagnifierTarget(o.Transform, size);

        var banner = new SceneObject("Banner", o.Transform, rectTransform: true);
        var plate = PlateSize(place);
        banner.RectTransform.Set(UiBuilder.Centre, UiBuilder.Centre, UiBuilder.Centre, Vector2.Zero, plate);
        // The plate's size in the world, once Level has given the banner the scale it is handed as
        // seatedCharacterNameBannerSize; no scale is set on the banner here. The position below
        // needs it to put the plate's lower edge PlateLift above the place's. For a place 3 high
        // and a plate 0.48 high, the centre goes to -1.5 + 0.24 + 0.04 = -1.22, divided by the
        // place's scale.
        var plateWorld = plate * NameBannerSize * scale;
        banner.Transform.LocalPosition = new Vector3(0, (-place.Size.Y / 2 + plateWorld.Y / 2 + PlateLift) / scale, 0);
        banner.AddComponent(new Canvas { RenderMode = CanvasRenderMode.WorldSpace, SortingOrder = 4, MaskInteraction = MaskInteraction.VisibleInsideMask });
        UiBuilder.Image(banner, art.NameBanner is null ? LevelLook.Ink : Color.White, art.NameBanner, UiBuilder.Sliced(art.NameBanner));
        var nameObject = UiBuilder.Stretch("Name", banner.Transform, PlatePadding, 2, PlatePadding, 2);
        var name = UiBuilder.Label(nameObject, "", PlateFont, Color.White, bold: true);
        // Without wrapping, a long name has to fit on one line, so the font may shrink from 40 to
        // 35 plate units but no further.
        name.AutoSize = true;
        name.MinFontSize = PlateMinFont;
        name.WordWrap = false;
        banner.SetActive(false);
        o.AddComponent(new SeatHolder { seatId = place.SeatId, seatHolderName = name, seatHolderBar = banner });
    }

    /// <summary>
    /// The name plate's scale: its font is <see cref="PlateFontOnScreen"/> units of the reference screen, whatever
    /// the level's framing (16 pixels at the default window).
    /// </summary>
    private float NameBannerSize =>
        PlateFontOnScreen * (2 * definition.Camera.CameraOrthoGraphicSize / CanvasHeight) / (PlateFont * LevelLook.SeatedCharacterSize);

    /// <summary>
    /// The plate's size in its own units: as wide as the place allows, out to the nearest neighbour beside it (less a
    /// gap) or to the widest plate, and as tall as its text. It sits inside the place's lower edge.
    /// </summary>
    private Vector2 PlateSize(PlaceDefinition place)
    {
        // World units to one plate unit. SeatedCharacterSize cancels out, which leaves 32 / 40 of
        // a canvas unit: 0.008 at a camera size of 9.6, so a plate 60 high is 0.48 high in the
        // world.
        var toWorld = NameBannerSize * LevelLook.SeatedCharacterSize;
        var height = PlateHeight * toWorld;
        var bottom = place.Center.Y - place.Size.Y / 2 + PlateLift;
        // Room is counted from the place's centre to one side and doubled at the end, so the plate
        // stays centred and the nearer neighbour limits both sides.
        var halfRoom = PlateMaxWidth / 2;
        foreach (var other in definition.Places)
        {
            // Compared by reference, so only this very place is skipped, not another that happens
            // to hold the same values.
            if (ReferenceEquals(other, place)) continue;
            var otherBottom = other.Center.Y - other.Size.Y / 2;
            var otherTop = other.Center.Y + other.Size.Y / 2;
            // Only a place that shares some height with the plate's band can limit its width. One
            // that merely touches the band from above or below does not count.
            if (otherTop <= bottom || otherBottom >= bottom + height) continue;
            halfRoom = MathF.Min(halfRoom, MathF.Abs(other.Center.X - place.Center.X) - other.Size.X / 2 - PlateGap);
        }
        // The place's own width is the lower limit, whatever the neighbours leave. With a
        // neighbour 1 wide and 1.5 away, half the room is 1.5 - 0.5 - 0.06 = 0.94, so the plate is
        // 1.88 wide. At 1 away the room is only 0.88, and a place 1 wide keeps its plate at 1.
        // Negative room, from places that overlap, ends the same way.
        return new Vector2(MathF.Max(place.Size.X, 2 * halfRoom) / toWorld, PlateHeight);
    }

    /// <summary>The place's first child: its tap target in magnifier mode, drawn and hit above the mode's blocker.</summary>
    private static void BuildMagnifierTarget(Transform place, Vector2 size)
    {
        // The icon's pixels per unit are chosen so that it fills 1 / 1.2 of the place's shorter
        // side. For a size of 3 by 2 that is 128 / 2 * 1.2 = 76.8, and 128 pixels then measure
        // about 1.67. The collider still covers the whole place, so a tap beside the icon counts
        // too.
        var target = new SceneObject("MagnifierItem", place);
        target.AddComponent(new SpriteRenderer
        {
            Sprite = UiBuilder.Art(UiArt.IconMagnifier, 128, 128, 128 / Math.Min(size.X, size.Y) * 1.2f),
            SortingOrder = 6,
            MaskInteraction = MaskInteraction.VisibleInsideMask,
        });
        target.AddComponent(new BoxCollider2D { Size = size });
        target.AddComponent(new MagnifierItem());
        target.SetActive(false);
    }

    /// <summary>A dimmed cover over the level's controls while a power-up mode is on; play pauses under it, so no figure can be dragged.</summary>
    private static SceneObject BuildBlockage(Transform canvas, string name)
    {
        var blockage = UiBuilder.Stretch(name, canvas);
        // The image has to take raycasts: that is what keeps presses from reaching the controls
        // drawn beneath it.
        UiBuilder.Image(blockage, LevelLook.Ink.WithAlpha(0.45f), raycast: true);
        blockage.AddComponent(new GameStateForUI());
        blockage.SetActive(false);
        return blockage;
    }

    private Transform BuildCanvas(SceneObject root, out (float PictureBottom, float Unit) ui)
    {
        var canvasObject = new SceneObject("Canvas", root.Transform, rectTransform: true);
        canvasObject.AddComponent(new Canvas { RenderMode = CanvasRenderMode.ScreenSpaceCamera, SortingOrder = 0 });
        canvasObject.AddComponent(new CanvasScaler());
        // The canvas spans the camera's view: from the level's framing, find where the picture's lower edge falls.
        var camera = definition.Camera;
        // World units to one canvas unit, the ratio that NameBannerSize also uses. The two must
        // change together, or the name plates lose their size on screen.
        var unit = 2 * camera.CameraOrthoGraphicSize / CanvasHeight;
        // Measured up from the canvas's bottom edge, with the picture centred on world y = 0 and
        // the camera at LevelTransform.Y. For a picture 10 high, a camera at -3 and a unit of
        // 0.01, this is 960 + (-5 + 3) / 0.01 = 760.
        var pictureBottom = CanvasHeight / 2 + (-definition.Picture.Height / 2 - camera.LevelTransform.Y) / unit;
        ui = (pictureBottom, unit);
        return canvasObject.Transform;
    }

    private static Label BuildLevelNumber(Transform canvas)
    {
        var o = UiBuilder.Rect("LevelNumber", canvas, new Vector2(0.5f, 1), new Vector2(0, -86), new Vector2(220, 90));
        return UiBuilder.Label(o, "", 64, LevelLook.Ink, bold: true);
    }

    private Heart BuildHearts(Transform canvas)
    {
        // The row is pinned by its right end, so it grows to the left as a level has more hearts.
        // Each heart takes 76 units: 68 for the icon and 8 for the gap.
        var row = UiBuilder.Rect("Hearts", canvas, new Vector2(1, 1), new Vector2(-40, -86), new Vector2(definition.Hearts * 76, 80), new Vector2(1, 0.5f));
        var heart = row.AddComponent(new Heart());
        for (var i = 0; i < definition.Hearts; i++)
        {
            // Counted back from the right end so that the list runs from left to right. With three
            // hearts the centres are at -190, -114 and -38.
            var icon = UiBuilder.Rect("Heart " + (i + 1), row.Transform, new Vector2(1, 0.5f), new Vector2(-38 - 76 * (definition.Hearts - 1 - i), 0), new Vector2(68, 68));
            var image = UiBuilder.Image(icon, art.HeartFull is null ? LevelLook.Heart : Color.White, art.HeartFull);
            var lose = icon.AddComponent(new PresetAnimation());
            // The factory builds a new sequence for each play. The heart swells first and changes
            // to its empty look at the peak, before it shrinks back with a shake, so the change is
            // hidden in the movement. The icon and image are declared inside the loop, so each
            // animation keeps its own pair.
            lose.Add("Lose", () => Tweens.Sequence()
                .Append(icon.Transform.TweenScale(1.5f, 0.15f))
                .AppendCallback(() =>
                {
                    image.Sprite = art.HeartEmpty;
                    image.Color = art.HeartEmpty is null ? LevelLook.Ink.WithAlpha(0.25f) : Color.White;
                })
                .Append(icon.Transform.TweenScale(1f, 0.25f).SetEase(Ease.OutBack))
                .Join(icon.Transform.TweenShakeRotation(0.3f, 25f))
                .SetLink(icon));
            heart.hearts.Add(lose);
        }
        return heart;
    }

    private (Slider Zoom, Button Plus, Button Minus) BuildZoomBar(Transform canvas, float y)
    {
        // The given y is measured from the canvas's bottom edge but the anchor is its centre, so
        // half the canvas height is taken off: 712 becomes -248. BuildStrip does the same.
        var bar = UiBuilder.Rect("Zoom", canvas, new Vector2(0.5f, 0.5f), new Vector2(0, y - CanvasHeight / 2), new Vector2(760, 76));
        var minus = ZoomButton(bar.Transform, "Minus", -340, art.Minus, "-");
        var plus = ZoomButton(bar.Transform, "Plus", 340, art.Plus, "+");
        var track = UiBuilder.Rect("Track", bar.Transform, UiBuilder.Centre, Vector2.Zero, new Vector2(540, 30));
        UiBuilder.Image(track, art.SliderTrack is null ? LevelLook.Ink.WithAlpha(0.18f) : Color.White, art.SliderTrack, UiBuilder.Sliced(art.SliderTrack), raycast: true);
        var fill = UiBuilder.Stretch("Fill", track.Transform);
        UiBuilder.Image(fill, art.SliderFill is null ? LevelLook.Accent : Color.White, art.SliderFill, UiBuilder.Sliced(art.SliderFill));
        // Insetting the area by 28 at each end keeps the handle's centre on the track, with 540 -
        // 56 = 484 units of travel. The handle is 60 wide, so it overhangs the track by 2 at
        // either end.
        var handleArea = UiBuilder.Stretch("HandleArea", track.Transform, left: 28, right: 28);
        var handle = UiBuilder.Rect("Handle", handleArea.Transform, UiBuilder.Centre, Vector2.Zero, new Vector2(60, 60));
        UiBuilder.Image(handle, Color.White, art.SliderHandle, raycast: true);
        var slider = track.AddComponent(new Slider
        {
            FillRect = fill.RectTransform,
            HandleRect = handle.RectTransform,
            MinValue = 1f,
            MaxValue = 1.6f,
        });
        // The slider starts at its smallest zoom, set without raising the change event. The minus
        // button starts disabled to agree with that value.
        slider.SetValueWithoutNotify(1f);
        minus.Interactable = false;
        return (slider, plus, minus);
    }

    private Button ZoomButton(Transform bar, string name, float x, Sprite? icon, string fallback)
    {
        var o = UiBuilder.Rect(name, bar, UiBuilder.Centre, new Vector2(x, 0), new Vector2(80, 80));
        // With no art the face is a flat accent colour; with art the tint is white, so that the
        // sprite keeps its own colours. The face takes the raycasts for the whole button, and the
        // glyph on it takes none.
        var face = UiBuilder.Image(o, art.RoundButton is null ? LevelLook.Accent : Color.White, art.RoundButton, raycast: true);
        var glyph = UiBuilder.Rect("Icon", o.Transform, UiBuilder.Centre, new Vector2(0, 3), new Vector2(44, 44));
        if (icon is null) UiBuilder.Label(glyph, fallback, 56, Color.White, bold: true);
        else UiBuilder.Image(glyph, Color.White, icon);
        return o.AddComponent(new Button { TargetGraphic = face });
    }

    private (ScrollRect Strip, Transform Seats, RectTransform Left, RectTransform Right) BuildStrip(Transform canvas, float y)
    {
        var strip = UiBuilder.Rect("SeatStrip", canvas, new Vector2(0.5f, 0.5f), new Vector2(0, y - CanvasHeight / 2), new Vector2(StripWidth, StripHeight));
        UiBuilder.Image(strip, LevelLook.StripBack, raycast: true);
        // The set-up slides the strip content to x = 1200 in its parent's frame. That parent covers the strip
        // exactly (a seat card checks itself against it), with its origin placed so that x = 1200 falls a margin
        // inside the strip's left edge; the content waits at x = 0, off to the left, until then.
        var inset = SlideTarget - StripMargin;
        var origin = UiBuilder.Rect("StripOrigin", strip.Transform, UiBuilder.Centre, new Vector2(-StripWidth / 2 - inset, 0),
            new Vector2(StripWidth, StripHeight), new Vector2(-inset / StripWidth, 0.5f));
        // Starts with no width: the fitter below widens it to the cards' total, and the pivot on
        // its left end makes it grow to the right. The layout group leaves card sizes alone, so
        // each card keeps the size its template gave it.
        var seats = UiBuilder.Rect("Seats", origin.Transform, new Vector2(0, 0.5f), new Vector2(-inset, 0), new Vector2(0, LevelLook.SeatCardHeight), new Vector2(0, 0.5f));
        seats.AddComponent(new HorizontalLayoutGroup
        {
            Spacing = CardSpacing,
            ChildControlWidth = false,
            ChildControlHeight = false,
            ChildForceExpandWidth = false,
            ChildForceExpandHeight = false,
            ChildAlignment = Alignment.MiddleLeft,
        });
        seats.AddComponent(new ContentSizeFitter { HorizontalFit = FitMode.PreferredSize });
        var scroll = strip.AddComponent(new ScrollRect { Content = seats.RectTransform, Horizontal = true, Vertical = false });
        // Each edge zone reaches from just inside its edge out past the farthest card the level can have there, so
        // a tapped name brings its card into view wherever the strip is scrolled.
        var reach = StripWidth + definition.Characters.Count * (LevelLook.SeatCardWidth + CardSpacing);
        var zone = new Vector2(EdgeZone + reach, StripHeight);
        var left = UiBuilder.Rect("LeftSide", strip.Transform, new Vector2(0, 0.5f), Vector2.Zero, zone, new Vector2(reach / zone.X, 0.5f));
        var right = UiBuilder.Rect("RightSide", strip.Transform, new Vector2(1, 0.5f), Vector2.Zero, zone, new Vector2(EdgeZone / zone.X, 0.5f));
        BuildScrollHint(strip.Transform, "MoreRight", new Vector2(1, 0.5f), new Vector2(0, 0.5f), new Vector2(HintDepth, StripHeight), new Vector2(-HintInset, 0), 0, seats.RectTransform);
        BuildScrollHint(strip.Transform, "MoreLeft", new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(HintDepth, StripHeight), new Vector2(HintInset, 0), 180, seats.RectTransform);
        return (scroll, seats.Transform, left.RectTransform, right.RectTransform);
    }

    /// <summary>
    /// A thin rectangle just outside one edge of a scroll view: it overlaps the content exactly while some of the
    /// content lies beyond that edge, and then shows an arrow just inside the edge.
    /// </summary>
    private static void BuildScrollHint(Transform view, string name, Vector2 edge, Vector2 pivot, Vector2 size, Vector2 arrowAt, float rotation, RectTransform content)
    {
        // The zone's pivot sits on the view's edge, so the arrow's position is measured from that
        // edge, and the sign of arrowAt must point back into the view.
        var zone = UiBuilder.Rect(name, view, edge, Vector2.Zero, size, pivot);
        var arrow = new SceneObject("Arrow", zone.Transform);
        arrow.Transform.LocalPosition = new Vector3(arrowAt, 0);
        arrow.Transform.LocalRotation = rotation;
        // At one pixel per unit the sprite measures 80 canvas units. It starts disabled, and the
        // indicator below is given both the renderer and the content to watch.
        var sprite = arrow.AddComponent(new SpriteRenderer
        {
            Sprite = UiBuilder.Art(UiArt.IconArrowRight, HintSize, HintSize, 1),
            Color = LevelLook.Accent,
            SortingOrder = 5,
            Enabled = false,
        });
        zone.AddComponent(new ScrollerIndicator { containerRectTransform = content, indicatorGroup = sprite });
    }

    private (Transform Questions, SceneObject Slider) BuildClues(Transform canvas, float bottom, float top)
    {
        // Both limits are measured up from the canvas's bottom edge, which is also the anchor, so
        // no half height is taken off here. From 24 to 354 the list is 330 high and centred on
        // 189.
        var height = top - bottom;
        var list = UiBuilder.Rect("Clues", canvas, new Vector2(0.5f, 0), new Vector2(0, bottom + height / 2), new Vector2(1040, height));
        UiBuilder.Image(list, LevelLook.ClueBack, raycast: true);
        // A banner along the bottom edge takes the list's lower part; the clues scroll in what is left.
        list.AddComponent(new BottomInsetFitter());
        var questions = new SceneObject("Questions", list.Transform, rectTransform: true);
        // Stretched across the list's top and 56 narrower than it, then moved 16 to the left. That
        // leaves 12 free on the left and 44 on the right, where the scrollbar stands. The pivot at
        // the top makes the list grow downwards as clues are added.
        questions.RectTransform.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(-16, 0), new Vector2(-56, 0));
        questions.AddComponent(new VerticalLayoutGroup
        {
            Spacing = 12,
            Padding = new Padding(0, 0, 14, 14),
            ChildControlWidth = true,
            ChildControlHeight = false,
            ChildForceExpandWidth = true,
            ChildForceExpandHeight = false,
            ChildAlignment = Alignment.UpperCenter,
        });
        questions.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        // Scrolling starts disabled and the scrollbar object inactive. The two belong together, as
        // the scrollbar is tied to this scroll view below.
        var scroll = list.AddComponent(new ScrollRect { Content = questions.RectTransform, Horizontal = false, Vertical = true, Enabled = false });
        BuildScrollHint(list.Transform, "MoreBelow", new Vector2(0.5f, 0), new Vector2(0.5f, 1), new Vector2(1040, HintDepth), new Vector2(0, HintInset), -90, questions.RectTransform);
        BuildScrollHint(list.Transform, "MoreAbove", new Vector2(0.5f, 1), new Vector2(0.5f, 0), new Vector2(1040, HintDepth), new Vector2(0, -HintInset), 90, questions.RectTransform);

        var sliderObject = new SceneObject("QuestionSlider", list.Transform, rectTransform: true);
        sliderObject.RectTransform.Set(new Vector2(1, 0), new Vector2(1, 1), UiBuilder.Centre, new Vector2(-22, 0), new Vector2(14, -40));
        UiBuilder.Image(sliderObject, LevelLook.Ink.WithAlpha(0.12f), raycast: true);
        var handleArea = UiBuilder.Stretch("HandleArea", sliderObject.Transform);
        var handle = UiBuilder.Stretch("Handle", handleArea.Transform);
        // Makes the handle 8 wider than its 14-wide track, so it stands out by 4 on each side.
        handle.RectTransform.SizeDelta = new Vector2(8, 0);
        UiBuilder.Image(handle, LevelLook.Accent, raycast: true);
        scroll.VerticalScrollbar = sliderObject.AddComponent(new Scrollbar { Direction = SliderDirection.TopToBottom, HandleRect = handle.RectTransform });
        sliderObject.SetActive(false);
        return (questions.Transform, sliderObject);
    }

    private SceneObject BuildCelebration(Transform canvas)
    {
        var celebration = UiBuilder.Stretch("Celebration", canvas);
        var colours = new[] { "#FF8A3D", "#2FBF71", "#4C6EF5", "#FFC53D", "#F25F5C", "#B45CF2" };
        var pieces = new List<SceneObject>();
        for (var i = 0; i < 36; i++)
        {
            var piece = UiBuilder.Rect("Confetti " + i, celebration.Transform, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(44, 44));
            // Confetti sprites are dealt out in turn, and so are the plain colours when there are
            // no sprites: 36 pieces give six of each colour.
            if (art.Confetti.Count > 0)
                UiBuilder.Image(piece, Color.White, art.Confetti[i % art.Confetti.Count]);
            else
                UiBuilder.Image(piece, Color.FromHex(colours[i % colours.Length]));
            pieces.Add(piece);
        }
        var burst = celebration.AddComponent(new PresetAnimation());
        // The factory runs for each play, so every burst gets new random starts, speeds and spins.
        // Setting the start position here also brings back pieces that an earlier burst left below
        // the screen.
        burst.Add("Burst", () =>
        {
            var sequence = Tweens.Sequence();
            foreach (var piece in pieces)
            {
                var rect = piece.RectTransform;
                rect.AnchoredPosition = new Vector2(Rng.Range(-520f, 520f), Rng.Range(20f, 260f));
                // The pieces hang from the top edge, so -1920 - 80 ends a fall 80 below the bottom
                // edge. The drift is added to the start x, which must therefore be set first. With
                // the longest delay and fall, a piece takes 0.6 + 2.6 = 3.2 seconds.
                var fall = rect.TweenAnchorPos(new Vector2(rect.AnchoredPosition.X + Rng.Range(-160f, 160f), -CanvasHeight - 80), Rng.Range(1.6f, 2.6f))
                    .SetEase(Ease.InQuad).SetDelay(Rng.Range(0f, 0.6f));
                // Everything is inserted at time 0 so that the pieces fall together; appending
                // would drop them one after another.
                sequence.Insert(0, fall);
                sequence.Insert(0, piece.Transform.TweenLocalRotate(Rng.Range(-720f, 720f), 2.4f).SetEase(Ease.Linear));
            }
            return sequence.SetLink(celebration);
        }, playOnEnable: true);
        // Inactive until the level is won over to its celebration: the burst is set to play on
        // enable, so activating this object is enough to start it.
        celebration.SetActive(false);
        return celebration;
    }

    private QuestionDataList ToQuestionData(QuestionDefinition question)
    {
        var list = new QuestionDataList();
        foreach (var data in question.QuestionDataList)
        {
            // An id that matches no character, or a character without a figure, gives null here,
            // and the clue entry is still added with a null sprite.
            var figure = definition.FindCharacter(data.Id)?.Figure;
            // The character type is cast by number, so both enums must keep the same numbering.
            list.questionDataList.Add(new QuestionData
            {
                characterType = (LevelQuestions.CharacterType)(int)data.CharacterType,
                id = data.Id,
                characterSprite = figure is null ? null : UiBuilder.Art("art/" + figure, 256, 256, LevelLook.FigurePixelsPerUnit),
            });
        }
        return list;
    }
}
