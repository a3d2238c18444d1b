/// <summary>Playback speed of one animation clip of a racer.</summary>
[Serializable]
public class StateInfo
{
    public string name = "";

    public float speed = 1f;
}
