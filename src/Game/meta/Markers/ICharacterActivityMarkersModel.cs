namespace MetaPart.Markers;

public interface ICharacterActivityMarkersModel
{
    /// <summary>The first entity with the key, or null.</summary>
    CharactersActivityEntity? Find(string key);

    /// <summary>Adds and stores the entity when no entity has its key.</summary>
    void Create(CharactersActivityEntity entity);

    /// <summary>Stores the record when an entity has the key; creates the entity otherwise.</summary>
    void Update(CharactersActivityEntity entity);

    /// <summary>Removes the given entity and stores when an entity has its key.</summary>
    void Delete(CharactersActivityEntity entity);
}
