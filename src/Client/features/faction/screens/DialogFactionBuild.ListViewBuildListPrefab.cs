/*
 * Shows one faction building and keeps the values the dialog needs to upgrade it. Init finds the
 * texts and writes the fixed labels; BuildListInfo then combines the building's type and grade
 * from the server with the build table and the faction level table. The dialog reads buildId,
 * factionBuilName and needContributeValue back for its cost line and its confirmation.
 */
using System.Globalization;

namespace Client;

public sealed partial class DialogFactionBuild
{
    /// <summary>One building's page: its name, level, the upgrade condition with the cost and the effect with the member cap.</summary>
    public sealed class ListViewBuildListPrefab : ZRUIListViewItem
    {
        public uint buildId;
        public string factionBuilName = "";
        /// <summary>
        /// Contribution needed for the next upgrade. It keeps its old value, 0 on a new row, when
        /// the level row is missing or the type is not 1 to 4.
        /// </summary>
        public uint needContributeValue;
        private Text hint_Name = null!, buildName = null!, buildGrade = null!, conditionContent = null!, rssultContent = null!;

        public (string Name, string Grade, string Condition, string Result) Shown => (buildName.Content, buildGrade.Content, conditionContent.Content, rssultContent.Content);

        public override void Init()
        {
            base.Init();
            GameObject.SetActive(true);
            hint_Name = Child<Text>("hint_Bg/hint_Name");
            Child<Image>("buildBg/build");
            buildName = Child<Text>("buildBg/FactionBuildIcon/buildName");
            buildGrade = Child<Text>("buildBg/FactionBuildIcon/buildGrade");
            // The trailing space is part of the child path; trimming it would look up a different
            // name.
            conditionContent = Child<Text>("buildBg/conditionBg/conditionContent ");
            rssultContent = Child<Text>("buildBg/describeBg/rssultContent");
            var lang = LanguageTableManager.Instance;
            Child<Text>("buildBg/conditionBg/text_conditions").Content = lang.GetContent(ConditionLabel);
            Child<Text>("buildBg/describeBg/text_Result").Content = lang.GetContent(ResultLabel);
        }

        public void BuildListInfo(FactionBuildData build)
        {
            buildId = build.buildTypeId;
            var table = FactionBuildTableManager.Instance;
            // The name is looked up by type alone, so it appears even when the tables have no row
            // for the current grade.
            if (table.GetBuildDataByType(buildId, out var first) && first != null) hint_Name.Content = buildName.Content = first.buildName;
            buildGrade.Content = build.buildGrade.ToString(CultureInfo.InvariantCulture);
            if (!FactionLeveTableManager.Instance.TryGetValue(build.buildGrade, out var level) || level == null) return;
            factionBuilName = first?.buildName ?? "";
            // Each building type has its own cost column in the row of its current grade: type 2
            // at grade 3 reads p_ShopUpGradeNeedExe from row 3.
            needContributeValue = buildId switch
            {
                1 => level.p_MeetingUpGradeNeedExe,
                2 => level.p_ShopUpGradeNeedExe,
                3 => level.p_PhotocopyUpGradeNeedExe,
                4 => level.p_TaskUpGradeNeedExe,
                _ => needContributeValue,
            };
            if (!table.GetBuildDataByGradeOrType(buildId, build.buildGrade, out var row) || row == null) return;
            var lang = LanguageTableManager.Instance;
            // Only a text with "%s" gets the cost filled in, others are shown as written, and an
            // empty one leaves the label untouched.
            if (row.upGradeCondition.Length > 0)
                conditionContent.Content = Lines(row.upGradeCondition.Contains("%s", StringComparison.Ordinal)
                    ? lang.ReplaceWord(row.upGradeCondition, needContributeValue.ToString(CultureInfo.InvariantCulture)) : row.upGradeCondition);
            // the effect names the cap of the next level where there is one, else the building's own
            var cap = FactionLeveTableManager.Instance.TryGetValue(build.buildGrade + 1, out var next) && next != null ? next : level;
            if (row.upGradeDescribe.Length > 0)
                rssultContent.Content = Lines(row.upGradeDescribe.Contains("%s", StringComparison.Ordinal)
                    ? lang.ReplaceWord(row.upGradeDescribe, cap.p_FactionSumNum.ToString(CultureInfo.InvariantCulture)) : row.upGradeDescribe);
        }

        /// <summary>
        /// Table texts spell a line break as a backslash followed by n; these two characters become
        /// one real line break.
        /// </summary>
        private static string Lines(string text) => text.Replace("\\n", "\n", StringComparison.Ordinal);
    }
}
