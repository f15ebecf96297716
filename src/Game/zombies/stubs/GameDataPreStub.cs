namespace YardSiege.Game.Data;

// Stand-in for the saved general record until the data branch provides it: finished tutorials only.
public class GameDataPre
{
    public List<int> tutorialSuccess = new();

    public bool CheckTutorialSuccess(int id) => tutorialSuccess.Contains(id);
}
