// What a caller attaches to a show, and every event of that show carries along.
global using AdsParameters = System.Collections.Generic.Dictionary<object, object>;
