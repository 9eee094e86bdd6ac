using Seatwise.Engine.Core;
using Seatwise.Engine.Scenes;
using Seatwise.Game.Puzzle;
using Seatwise.Game.Shell;

namespace Seatwise.Game.Scenes.Levels;

/// <summary>
/// The first level set-up of a run does work no later one repeats: the first copies of the seat and clue
/// cards, the first use of the clue texts' name marks, the first rich-text layout. While the
/// splash is up this does that work once on throwaway cards that are never shown, so the first level
/// opens as quickly as any other.
/// </summary>
internal sealed class LevelSetupWarmUp : Component
{
    private const float DelaySeconds = 0.5f;
    private const string SampleName = "Alex";

    public Template? seatCard;
    public Template? clueCard;
    public string clueText = "";

    public static void Install(Scene scene, GameContent content)
    {
        var texts = content.Clues.languages.Count > 0 ? content.Clues.languages[0].levels : [];
        var level = texts.Count > 0 ? LevelManager.TemplateIndexFor(GameEconomy.Level, texts.Count) : 0;
        var warmUp = new SceneObject("LevelSetupWarmUp");
        warmUp.AddComponent(new LevelSetupWarmUp
        {
            seatCard = content.SeatCard,
            clueCard = content.ClueCard,
            clueText = level < texts.Count && texts[level].questions.Count > 0 ? texts[level].questions[0] : "",
        });
        scene.Add(warmUp);
    }

    // Later than the first frames, so the splash is shown first.
    protected override void Start() => Invoke(nameof(Warm), DelaySeconds);

    private void Warm()
    {
        var text = clueText;
        _ = ClueText.FirstMark(text);
        foreach (var kind in Enum.GetValues<LevelQuestions.CharacterType>())
        {
            if (kind == LevelQuestions.CharacterType.None) continue;
            text = ClueText.ReplaceFirst(ClueText.Plain(kind), text, SampleName);
            if (kind != LevelQuestions.CharacterType.General) text = ClueText.ReplaceFirst(ClueText.Underscore(kind), text, "");
        }
        // Under no canvas, so nothing of it is drawn or takes a tap; it goes at the end of this frame.
        var holder = new SceneObject("Cards", Transform, rectTransform: true);
        if (seatCard is not null) Instantiate(seatCard, holder.Transform).GetComponent<Seat>()?.SetCharacterData(SampleName, null, 0);
        if (clueCard is not null) Instantiate(clueCard, holder.Transform).GetComponent<Question>()?.SetQuestionData(text, new QuestionDataList());
        Destroy(holder);
    }
}
