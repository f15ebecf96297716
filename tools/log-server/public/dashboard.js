'use strict';
// Reads the admin API and draws the charts. Every value from the server goes in as text, never as markup.
(async function () {
  // The token comes from the part of the address after #, which browsers don't send to the server;
  // it travels only in the authorization header.
  const token = new URLSearchParams(location.hash.slice(1)).get('token') || '';
  const headers = token ? { authorization: `Bearer ${token}` } : {};
  // fetch resolves on a 401 or 404 too, so the status is checked here and turned into an error
  // that the catch below shows on the page.
  const get = async (p) => { const r = await fetch(p, { headers }); if (!r.ok) throw new Error(`${p}: ${r.status}`); return r.json(); };
  const status = document.getElementById('status');
  try {
    // The two answers cover different ranges: the table lists at most 200 sessions, while the
    // counts in its heading come from the summary.
    const [sessions, sum] = await Promise.all([get('/api/sessions?limit=200'), get('/api/summary')]);
    document.getElementById('session-count').textContent = `(${sum.sessions}, ${sum.online} online)`;
    const body = document.querySelector('#sessions tbody');
    for (const s of sessions) {
      const tr = document.createElement('tr');
      // The version and language are read from the stored handshake query, where either may be
      // absent.
      const q = s.query || {};
      for (const v of [s.id, s.code, s.deviceId, q.version, decodeSafe(q.language), new Date(s.connectedAt).toISOString(), s.logCount]) {
        const td = document.createElement('td');
        // Null and undefined become an empty cell, while 0 is still shown as "0". A session has no
        // code or device id until its game has sent the init message.
        td.textContent = v == null ? '' : String(v);
        tr.appendChild(td);
      }
      body.appendChild(tr);
    }
    const bar = (id, labels, datasets) => new Chart(document.getElementById(id), {
      type: 'bar', data: { labels, datasets }, options: { animation: false, responsive: false, scales: { y: { beginAtZero: true } } },
    });
    bar('level-chart', sum.levels.map((l) => `level ${l.level}`), [
      { label: 'wins', data: sum.levels.map((l) => l.wins), backgroundColor: '#3c8d4f' },
      { label: 'losses', data: sum.levels.map((l) => l.losses), backgroundColor: '#c0483a' },
    ]);
    // One label for each currency, in the order of first appearance; the Set drops the repeat when
    // a currency has both flows.
    const currencies = [...new Set(sum.currency.map((c) => c.currency))];
    // The summary holds at most one entry for a currency and flow, so find is enough. A currency
    // with a source but no sink gets 0, which keeps the data lined up with the labels.
    const of = (cur, flow) => (sum.currency.find((c) => c.currency === cur && c.flow === flow) || { total: 0 }).total;
    bar('currency-chart', currencies, [
      { label: 'source', data: currencies.map((c) => of(c, 'source')), backgroundColor: '#3b6fb6' },
      { label: 'sink', data: currencies.map((c) => of(c, 'sink')), backgroundColor: '#d99a2b' },
    ]);
    const placements = [...new Set(sum.ads.map((a) => a.placement))];
    const outcomes = [...new Set(sum.ads.map((a) => a.outcome))];
    const colours = { Success: '#3c8d4f', Fail: '#c0483a', Open: '#999' };
    // One dataset for each outcome. The summary also splits ads by type, so entries that share
    // placement and outcome are added up: two types with 3 and 4 successes make a bar of 7.
    bar('ads-chart', placements, outcomes.map((o) => ({
      label: o, backgroundColor: colours[o] || '#666',
      data: placements.map((p) => sum.ads.filter((a) => a.placement === p && a.outcome === o).reduce((n, a) => n + a.count, 0)),
    })));
    status.textContent = `updated ${new Date().toISOString()}`;
    // Set only once all the charts are created; after an error the mark is absent and the status
    // line holds the message.
    document.body.dataset.ready = 'true';
  } catch (e) {
    status.textContent = `error: ${e.message}`;
  }
  // decodeURIComponent throws on a malformed sequence such as a lone "%"; the raw text is shown
  // then, so one odd language value can't stop the whole page.
  function decodeSafe(v) { try { return v == null ? '' : decodeURIComponent(v); } catch { return String(v); } }
})();
