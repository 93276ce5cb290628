using System.Numerics;

namespace Client;

public sealed partial class DialogClothStore
{
    /// <summary>
    /// A row whose icon can be carried to the model: a drag that starts sideways (on its second event)
    /// takes a copy of the icon along, one that starts more upright scrolls the list. Releasing an icon
    /// drag hands the row to the dialog, which tries it on over the model and removes the copy.
    /// </summary>
    public abstract class IconDragRow : ZRUIListViewItem
    {
        public GameObject? IconImgTemplate { get; set; }
        public bool canChange;
        public uint time;
        protected Operation operation = null!;
        protected RectTransform? canvas;

        protected static DialogClothStore Dialog => ZRUIHelper.Instance.GetInstance<DialogClothStore>();

        /// <summary>The image whose copy follows the pointer.</summary>
        protected abstract Image DragIcon { get; }

        protected abstract void Dropped();

        protected void InitDrag()
        {
            canvas = UITools.Instance.UICanvas?.Transform ?? UITools.Instance.UIRoot;
            operation = GameObject.GetOrAddComponent<Operation>();
            OperationEvent();
        }

        public virtual void OperationEvent() => Bind(operation);

        protected void Bind(Operation op)
        {
            op.RegisterEvent(null, ScrollViewOnDrag);
            op.RegisterDragEvent(ScrollViewOnBeginDrag, ScrollViewOnEndDrag);
        }

        private ScrollRect? Scroll => listBoxReuse?.scrollView ?? listBoxReuse?.GetComponent<ScrollRect>();

        public void ScrollViewOnBeginDrag(PointerEventData? eventData)
        {
            DestroyCopy();
            var copy = GameObject.Instantiate(DragIcon.GameObject, Dialog.Transform, true);
            copy.SetActive(false);
            copy.Transform.LocalScale = Vector3.One;
            IconImgTemplate = copy;
            time = 0;
            if (eventData != null) Scroll?.OnBeginDrag(eventData);
        }

        public void ScrollViewOnDrag(PointerEventData? eventData)
        {
            if (eventData == null) return;
            if (time == 1)
            {
                var d = eventData.Delta;
                if (Math.Abs(d.X) < Math.Abs(d.Y)) canChange = false;
                else
                {
                    FollowPointer(eventData);
                    IconImgTemplate?.SetActive(true);
                    canChange = true;
                }
            }
            else if (time == 2)
            {
                if (canChange) FollowPointer(eventData);
                else Scroll?.OnDrag(eventData);
            }
            if (time < 2) time++;
        }

        public void ScrollViewOnEndDrag(PointerEventData? eventData)
        {
            if (eventData != null) Scroll?.OnEndDrag(eventData);
            if (canChange) Dropped();
            else DestroyCopy();
            canChange = false;
        }

        private void FollowPointer(PointerEventData eventData)
        {
            if (IconImgTemplate == null || canvas == null) return;
            if (RectTransformUtility.ScreenPointToWorldPointInRectangle(canvas, eventData.Position, eventData.PressEventCamera, out var world))
                IconImgTemplate.Transform.Position = world;
        }

        public void DestroyCopy()
        {
            if (IconImgTemplate is { IsDestroyed: false } copy) GameObject.Destroy(copy);
            IconImgTemplate = null;
        }
    }
}
