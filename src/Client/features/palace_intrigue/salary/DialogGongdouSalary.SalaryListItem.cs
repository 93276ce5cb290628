/*
 * Fills one row of the salary list: DialogGongdouSalary adds an item from its row template and
 * then passes a table row to UpdateInfo, which needs the three texts that Init finds.
 */
using System.Globalization;

namespace Client;

public sealed partial class DialogGongdouSalary
{
    /// <summary>One grade of the salary table: its name, silver and points.</summary>
    public sealed class SalaryListItem : ZRUIListViewItem
    {
        private Text officialGradeText = null!, salaryNumText = null!, integralPointText = null!;

        public string Shown => officialGradeText.Content + " " + salaryNumText.Content + " " + integralPointText.Content;

        public override void Init()
        {
            base.Init();
            // The dialog keeps the template inactive, so the row made from it has to be switched
            // on here.
            GameObject.SetActive(true);
            officialGradeText = Child<Text>("Text_official");
            salaryNumText = Child<Text>("Text_Salary");
            integralPointText = Child<Text>("Text_integral");
        }

        public void UpdateInfo(OfficialIntroduceTableData data)
        {
            officialGradeText.Content = data.officialGradeText;
            salaryNumText.Content = data.salary.ToString(CultureInfo.InvariantCulture);
            integralPointText.Content = data.integral.ToString(CultureInfo.InvariantCulture);
        }
    }
}
