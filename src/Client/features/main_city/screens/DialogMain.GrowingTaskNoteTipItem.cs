using System.Globalization;

namespace Client;

public sealed partial class DialogMain
{
    /// <summary>One growing task in a note list: the doing half or the completed half, with the quest's name and progress.</summary>
    public sealed class GrowingTaskNoteTipItem : ZRUIListViewItem
    {
        private RectTransform m_DoingTask = null!, m_CompleteTask = null!;
        private Text m_DoingName = null!, m_DoingProgress = null!, m_CompleteName = null!, m_CompleteProgress = null!;

        public override void Init()
        {
            base.Init();
            m_DoingTask = Child("DoingTask");
            m_DoingName = Child<Text>("DoingTask/NoteTipDoingTaskNameTxt");
            m_DoingProgress = Child<Text>("DoingTask/NoteTipDoingTaskProgressTxt");
            m_CompleteTask = Child("CompleteTask");
            m_CompleteName = Child<Text>("CompleteTask/NoteTipCompleteTaskNameTxt");
            m_CompleteProgress = Child<Text>("CompleteTask/NoteTipCompleteTaskProgressTxt");
        }

        /// <summary>A task whose reward was taken and whose quest is completed or finished fills the completed half; any other the doing half.</summary>
        public void RefreshItem(GrowingTaskTwo? task)
        {
            if (task == null) return;
            var quest = task.StQuestInfo;
            bool done = task.state == TaskStates.GettedWards && quest is { nState: emTaskState.QUESTCOMPLETED or emTaskState.QUESTFINISH };
            string name = quest?.questname ?? string.Empty;
            string progress = quest == null ? string.Empty
                : "(" + quest.progress.ToString(CultureInfo.InvariantCulture) + "/" + quest.maxProgress.ToString(CultureInfo.InvariantCulture) + ")";
            (done ? m_CompleteName : m_DoingName).Content = name;
            (done ? m_CompleteProgress : m_DoingProgress).Content = progress;
            (done ? m_DoingName : m_CompleteName).Content = string.Empty;
            (done ? m_DoingProgress : m_CompleteProgress).Content = string.Empty;
            m_CompleteTask.GameObject.SetActive(done);
            m_DoingTask.GameObject.SetActive(!done);
        }
    }
}
