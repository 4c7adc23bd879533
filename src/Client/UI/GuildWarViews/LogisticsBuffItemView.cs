/*
 * Holds one slot's buff name and switches between icon and plus sign to match, while the lock is
 * set apart from it. A press hands the name to the callback given to Initialize, and the empty
 * string stands for an empty slot.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Presentation;

namespace Vantrel.UI.GuildWarViews;

/// <summary>One slot of the logistics: a buff's icon, or a plus sign when empty, and a lock.</summary>
public sealed class LogisticsBuffItemView(Image icon, SceneObject plus, SceneObject lockMark, Button button) : Component
{
    string buffName = "";
    Action<string>? onClick;

    public string BuffName => buffName;

    public bool IsLocked => lockMark.IsActive;

    public void Initialize(Action<string>? onClick)
    {
        this.onClick = onClick;
        // The name is read at the press, so a later SetBuff needs no new listener.
        button.Clicked.SetListener(() => this.onClick?.Invoke(buffName));
    }

    public void SetBuff(string? name)
    {
        buffName = name ?? "";
        var isEmpty = buffName.Length == 0;
        plus.SetActive(isEmpty);
        icon.Object.SetActive(!isEmpty);
        icon.Sprite = isEmpty ? null : GuildWarHelper.GetLogisticsSprite(buffName);
    }

    public void SetLock(bool isLock) => lockMark.SetActive(isLock);
}
