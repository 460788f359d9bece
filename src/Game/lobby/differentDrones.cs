using DroneGame.Engine;

namespace DroneGame.Game.Lobby;

/// <summary>
/// Shows the children of its object one at a time on a repeating timer of game time: child 0, 1, … the last,
/// then child 0 again, which stays for two ticks before the cycle goes on.
/// </summary>
public sealed class differentDrones : Component
{
    /// <summary>Seconds of game time between two changes.</summary>
    public float repeatRate = 1f;

    /// <summary>Number of children less one.</summary>
    public int count;

    /// <summary>The next child to show.</summary>
    public int index;

    protected override void OnStart()
    {
        index = 0;
        count = Owner.Children.Count - 1;
        ScheduleRepeating(nameof(ChangeDrone), 0.1f, repeatRate);
    }

    public void ChangeDrone()
    {
        IReadOnlyList<SceneObject> children = Owner.Children;
        for (int i = 0; i < children.Count; i++)
            children[i].SetActive(false);
        if (index > count)
        {
            index = 0;
            if (children.Count > 0)
                children[0].SetActive(true);
            return;
        }
        if (index < children.Count)
            children[index].SetActive(true);
        index++;
    }
}
