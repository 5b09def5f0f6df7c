"""The art scripts' drawing kit: shared pens, shapes and each picture's drawing.

The entry scripts one folder up (the ones tools/make_assets.sh runs) import it as `kit.<module>`."""
