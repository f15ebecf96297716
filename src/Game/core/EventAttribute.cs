namespace YardSiege.Game.Core;

/// <summary>Marks a method as a handler of an event-bus key. One method may carry several marks.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true, Inherited = false)]
public sealed class EventAttribute : Attribute
{
    public enum Key
    {
        UpdateCash = 0,
        FadeShow = 1,
        LoadScene = 2,
        DisableBtnReward = 3,
        DisableBtnAds = 4,
        TutorialStart = 5,
        TutorialSuccess = 6,
        assasignZADS = 7,
        FindObjTutorial = 8,
        ConfirmObjTutorial = 9,
        RedNodeUpdate = 10,
        MenuTabClick = 11,
        CloseAllPopup = 12,
        ScrollShop = 13,
    }

    public readonly Key key;

    public EventAttribute(Key key) { this.key = key; }
}
