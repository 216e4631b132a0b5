using Game.App.Data;

namespace MetaPart.Markers;

/// <summary>The heroes' markers over the data manager; every store writes the whole record and flushes.</summary>
public sealed class CharactersActivityMarkersModel : ICharacterActivityMarkersModel
{
    public const string ModelKey = "CharactersActivityMarkersModel";

    private readonly IDataManager _dataManager;
    private readonly CharactersActivityModel _model;

    public CharactersActivityMarkersModel(IDataManager dataManager)
    {
        _dataManager = dataManager;
        // A stored null record or list, or null entries, read as no heroes rather than failing every lookup.
        _model = dataManager.GetObject<CharactersActivityModel?>(ModelKey, null) ?? new CharactersActivityModel();
        _model.Entities = _model.Entities?.Where(e => e is not null).ToList() ?? [];
    }

    public CharactersActivityEntity? Find(string key) => _model.Entities.FirstOrDefault(e => e.CharacterKey == key);

    public void Create(CharactersActivityEntity entity)
    {
        if (Find(entity.CharacterKey) is not null) return;
        _model.Entities.Add(entity);
        Save();
    }

    public void Update(CharactersActivityEntity entity)
    {
        if (Find(entity.CharacterKey) is null)
        {
            Create(entity);
            return;
        }
        Save();
    }

    public void Delete(CharactersActivityEntity entity)
    {
        if (Find(entity.CharacterKey) is null) return;
        _model.Entities.Remove(entity);
        Save();
    }

    private void Save() => _dataManager.SetObject(ModelKey, _model, isSaveImmediately: true);
}
