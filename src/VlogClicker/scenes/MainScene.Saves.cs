/*
 * Builds the saves card inside the settings: export and import pills, a message line, one button
 * row per kept save, and a yes/no question. The rows and the question live in two full-card groups
 * that cover the same area, with the question hidden at first. Every control is handed to Score,
 * whose methods answer the presses.
 */
using VlogClicker.Platform;
using VlogClicker.State;

namespace VlogClicker.Scenes;

// The settings' saves: export and import buttons, what they did, the kept saves, and the question before one replaces the progress.
public static partial class MainScene
{
    /// <summary>
    /// Rows are 96 high, so a step of 108 leaves 12 between them; the third is centred at 540 + 2 *
    /// 108 = 756.
    /// </summary>
    private const float SavesRowsTop = 540, SavesRowStep = 108;

    private static void BuildSavesPanel(Scene scene, SceneObject parent, Score score)
    {
        score.savesPanel = UiKit.PanelRoot(scene, parent, Panels.Saves, new Animator());
        var card = UiKit.Card(scene, score.savesPanel, "savesCard", 920, 1680, "saves", score.closeSavesPanel);
        UiKit.Pill(scene, card, "savesExport", "saves_export", 240, 210, 380, 120, UiKit.Green, score.ExportSave);
        UiKit.Pill(scene, card, "savesImport", "saves_import", 680, 210, 380, 120, UiKit.Green, score.ImportSave);
        score.savesMessage = UiKit.Label(scene, card, "savesMessage", 460, 390, 820, 200, 34);

        score.savesListGroup = UiKit.Full(scene, card, "savesListGroup");
        score.savesEmpty = UiKit.Label(scene, score.savesListGroup, "savesEmpty", 460, 700, 760, 200, 40, "saves_none");
        score.savesRows = new Button[SaveSettings.Generations];
        score.savesRowTexts = new Text[SaveSettings.Generations];
        for (var i = 0; i < SaveSettings.Generations; i++)
        {
            // Saves are numbered from 1 and the arrays from 0. The copy is also what the lambda
            // captures: capturing i itself would make every row choose the loop's final value.
            var number = i + 1;
            var row = UiKit.Button(scene, score.savesListGroup, "savesRow" + number, null, 460, SavesRowsTop + i * SavesRowStep, 820, 96, () => score.ChooseGeneration(number), UiKit.Cream);
            score.savesRows[i] = row;
            score.savesRowTexts[i] = UiKit.Label(scene, row.gameObject, "savesRowText" + number, 410, 48, 760, 80, 36).ReadToDecide();
            row.gameObject.SetActive(false);
        }

        score.savesQuestionGroup = UiKit.Full(scene, card, "savesQuestionGroup");
        score.savesQuestion = UiKit.Label(scene, score.savesQuestionGroup, "savesQuestion", 460, 820, 800, 420, 44);
        Answers.Pill(scene, score.savesQuestionGroup, "savesYes", "yes", 240, 1160, 380, 130, Answers.GiveUp, score.SavesYes);
        Answers.Pill(scene, score.savesQuestionGroup, "savesNo", "no", 680, 1160, 380, 130, Answers.Safe, score.SavesNo);
        score.savesQuestionGroup.SetActive(false);
    }
}
