using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Scene;

/// <summary>
/// The panel telling the player what the finished jerseys earned while the game was away. The coins are
/// credited before it opens; the panel itself comes with the kit-room screens, so until then it logs.
/// </summary>
public class OfflineRewards : Component
{
    public void SetAmmount(float _amount) => Log.Info("OfflineRewards.SetAmmount: {0} earned while away", _amount);
}
