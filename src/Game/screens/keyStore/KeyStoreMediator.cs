namespace Game;

/// <summary>The saved-keys editor's mediator: hands over the game's key list, which is empty.</summary>
public class KeyStoreMediator : BaseKeyStoreMediator
{
    /// <summary>The keys the editor lists; the game lists none.</summary>
    protected virtual List<KeyStoreData> Keys() => [];

    public override void InitData() => InitKeyStoreData(Keys());

    public override void BindUIEvent() => base.BindUIEvent();

    public override void BindUIData() { }
}
